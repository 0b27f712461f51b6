/*
 * Keeps a platform's stack and shows how its weight compares with the target. Changes to Items
 * drive the view: each change of count leads, a frame later, to a new label, a new colour and an
 * animator trigger. The press methods only pass the input on through the commands, and SItemMoving
 * reads Row, Items and IsSolved to decide about drops and the win.
 */
using System.Globalization;
using Glowdeck.Art;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using Kestrune.Common.Modules.UI;
using R3;
using Vorlane7.Binvora.Components;
using Vorlane7.Binvora.Managers;

namespace Vorlane7.Binvora.Infos;

/// <summary>A platform with its stack, bottom first, and the weight the stack must reach.</summary>
public sealed class PlatformInfo : BaseInfo<PlatformInfo>, IClickableObject
{
    public int targetWeight;
    public Text? progressLabel;
    public CustomOutline? outline;
    public Color lessColor = Palette.Gold;
    public Color moreColor = Palette.Red;
    public Color equalColor = Palette.Green;

    public ItemStack Items { get; } = new();

    public readonly ReactiveCommand onHoldBegin = new();
    public readonly ReactiveCommand onHoldEnd = new();
    public readonly ReactiveCommand onSecondTap = new();
    public readonly ReactiveCommand releaseInput = new();

    /// <summary>0 for the front row, 1 for the back row.</summary>
    public int Row { get; private set; }

    /// <summary>The index of the tutorial marker on this platform, or −1 without one.</summary>
    public int InTutorIndex { get; private set; } = -1;

    private Animator? _animator;
    private CBinvoraConfig? _config;

    /// <summary>
    /// Summed afresh on each read, and 0 for an empty stack. A carried item still counts here,
    /// because it leaves the stack only when it is dropped on another platform.
    /// </summary>
    public int CurrentWeight => Items.Sum(i => i.weight);

    public bool IsSolved => CurrentWeight == targetWeight;

    protected override async Task OnInfoEnable()
    {
        InTutorIndex = SceneObject.GetComponent<CBinvoraTutorialPlatform>()?.Index ?? -1;
        _config = await BinvoraApp.Common.ResolveWhileAlive<CBinvoraConfig>(this);
        if (_config is null)
            return;
        _animator = SceneObject.GetComponentInChildren<Animator>();
        var rows = _config.Core.heightUnderRows;
        // The first entry is the height at which items are carried over the front row, so a
        // platform standing above it must belong to the back row. Without any heights, the
        // platform counts as front.
        Row = rows.Length > 0 && Transform.Position.Y > rows[0] ? 1 : 0;
        UpdateLabelView(0);
        // A frame late, so that a stack that changes twice in one frame shows and bounces once.
        LifetimeDisposables.Add(
            Items.CountChanged.DelayFrame(1).Subscribe(_ => UpdateLabelView(CurrentWeight))
        );
        LifetimeDisposables.Add(
            Items
                .CountChanged.DelayFrame(1)
                .Subscribe(_ =>
                {
                    if (IsSolved)
                        _animator?.SetTrigger(BinvoraTriggers.Solved);
                })
        );
    }

    public void UpdateLabelView(int currentWeight)
    {
        if (progressLabel is not null)
            progressLabel.Value = string.Create(
                CultureInfo.InvariantCulture,
                $"{currentWeight}/{targetWeight}"
            );
        // A met target returns before the Changed trigger, leaving the animator to the Solved
        // trigger from the second subscription. With a target of 10, a weight of 7 paints
        // lessColor, 12 paints moreColor, and both fire Changed.
        if (currentWeight == targetWeight)
        {
            Paint(equalColor);
            return;
        }
        Paint(currentWeight < targetWeight ? lessColor : moreColor);
        _animator?.SetTrigger(BinvoraTriggers.Changed);
    }

    private void Paint(Color color)
    {
        if (progressLabel is not null)
            progressLabel.Color = color;
        if (outline is not null)
            outline.EffectColor = color;
    }

    public void OnHoldBegin() => onHoldBegin.Execute(Unit.Default);

    public void OnHoldEnd() => onHoldEnd.Execute(Unit.Default);

    public void OnSecondTap() => onSecondTap.Execute(Unit.Default);

    public void ReleaseInput() => releaseInput.Execute(Unit.Default);
}
