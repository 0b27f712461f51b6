using System.Diagnostics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Kestrune.Common.Modules;
using R3;
using Vorlane7.Utils;

namespace Vorlane7.GameGraphics;

/// <summary>The shader warm-up's contract in the global modules container.</summary>
public sealed class CShadersWarmUpHelper : Contract<CShadersWarmUpHelper>
{
    /// <summary>Warms the shaders again.</summary>
    [Input]
    public ReactiveCommand<Unit> WarmUp { get; } = new();
}

/// <summary>Prepares the designer's shader variants when enabled, so their first use does not stall a frame.</summary>
public sealed class MShadersWarmUpHelper : Component
{
    public ShaderVariantSet? Shaders;

    private CShadersWarmUpHelper? _contract;
    private readonly CompositeDisposable _lifetimeDisposables = new();

    protected override void OnLifecycleEnable()
    {
        _contract = this.Get<CShadersWarmUpHelper>();
        _lifetimeDisposables.Add(_contract.WarmUp.Subscribe(_ => WarmUp()));
        WarmUp();
        // Enabled again before a mini-game's teardown emptied the container: it is already there.
        if (Modules.All.Resolve<CShadersWarmUpHelper>() != _contract)
            Modules.All.Register(_contract);
    }

    protected override void OnLifecycleDisable() => _lifetimeDisposables.Clear();

    private void WarmUp()
    {
        if (Shaders is null || Shaders.IsWarmedUp)
            return;
        long start = Stopwatch.GetTimestamp();
        Shaders.WarmUp();
        Vorlane7Log.LogFormat(
            "Shaders {0} with variants {1} were warmed. ({2} ms)",
            Shaders.ShaderCount,
            Shaders.VariantCount,
            (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds
        );
    }
}
