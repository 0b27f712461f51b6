using System.Globalization;
using Glowdeck.Engine;
using Kestrune.Common.InfoSystems;
using R3;
using Vorlane7.Binvora.Components;

namespace Vorlane7.Binvora.Infos;

/// <summary>A weighted item: it rests in a stack, is carried while held and falls when dropped.</summary>
public sealed class ItemInfo : BaseInfo<ItemInfo>, IClickableObject
{
    public int weight;
    public Rigidbody? rb;
    public Text? weightLabel;

    /// <summary>The visible model, moved in depth while the item changes rows.</summary>
    public SceneObject? mesh;

    public Animator? Animator { get; private set; }

    /// <summary>The platform whose stack holds the item.</summary>
    public PlatformInfo? CurrentPlatform { get; set; }

    public readonly ReactiveCommand onHoldBegin = new();
    public readonly ReactiveCommand onHoldEnd = new();
    public readonly ReactiveCommand releaseInput = new();
    public readonly ReactiveCommand onSecondTap = new();

    protected override Task OnInfoEnable()
    {
        Animator = SceneObject.GetComponentInChildren<Animator>();
        if (weightLabel is not null)
            weightLabel.Value = weight.ToString(CultureInfo.InvariantCulture);
        return Task.CompletedTask;
    }

    public void OnHoldBegin() => onHoldBegin.Execute(Unit.Default);

    public void OnHoldEnd() => onHoldEnd.Execute(Unit.Default);

    public void OnSecondTap() => onSecondTap.Execute(Unit.Default);

    public void ReleaseInput() => releaseInput.Execute(Unit.Default);
}
