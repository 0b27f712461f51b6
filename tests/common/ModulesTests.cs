/*
 * Exercises three common helpers: the vibration module, the short number format, and the version
 * and screen-size utilities. The vibration test builds an inactive scene object, gives it its
 * config, activates it, and then drives the module through the contract resolved from the global
 * container. A counting motor stands in for the device, so a request that was dropped shows up as
 * an unchanged count. The remaining tests feed values straight to static helpers.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Framework;
using Kestrune.Common.Misc;
using Kestrune.Common.Modules.Vibrations;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Common;

public sealed class ModulesTests
{
    private sealed class Motor : IHaptics
    {
        public int Pulses;

        public bool IsSupported => true;

        public void Vibrate(int milliseconds, int amplitude) => Pulses++;

        public void VibrateDefault() { }
    }

    [Fact]
    public void Vibrations_are_spaced_by_the_last_request_and_dropped_while_blocked()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var motor = new Motor();
        Haptics.Device = motor;
        var obj = new SceneObject("vibro");
        // The config has to be in place before activation, because the manager is only enabled by
        // SetActive(true).
        obj.SetActive(false);
        obj.AddComponent<VibrationsManager>()._config = new VibrationsConfig
        {
            Vibrations = new[] { new VibrationInfo("hit", 1, HapticTypes.LightImpact) },
        };
        obj.SetActive(true);
        var vibrations = AllModules.All.Resolve<CVibrationsManager>()!;
        Assert.True(vibrations.VibrationsEnabled.Value);

        engine.Step();
        vibrations.PlayVibration.Execute(1);
        // Same frame as the request before it, so it is dropped and the count stays at 1.
        vibrations.PlayVibration.Execute(1);
        Assert.Equal(1, motor.Pulses);
        vibrations.CanVibrate.Value = false;
        engine.Step();
        vibrations.PlayVibration.Execute(1);
        vibrations.CanVibrate.Value = true;
        // This one plays in the same frame as the blocked request, so a blocked request does not
        // start the spacing.
        vibrations.PlayVibration.Execute(1);
        Assert.Equal(2, motor.Pulses);
        // An unknown id warns even right after a played vibration.
        vibrations.PlayVibration.Execute(7);
        Assert.Equal("There is no config data for #id = 7# vibration.", log.Warnings.Single());
    }

    /// <summary>
    /// Fractions go once a suffix is used (12345 gives 12k), and negative numbers keep all their
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(12.34f, "12.3")]
    [InlineData(999f, "999")]
    [InlineData(12345f, "12k")]
    [InlineData(5e9f, "5b")]
    [InlineData(-5000f, "-5000")]
    [InlineData(2e21f, "2sx")]
    [InlineData(3e24f, "3sp")]
    public void Numbers_are_shortened_with_one_suffix_per_thousand(float value, string text) =>
        Assert.Equal(text, Utils.FormatFloat(value));

    [Fact]
    public void Versions_compare_by_major_then_minor_then_patch()
    {
        // A last part that is not a plain number, here "3b", reads as 0.
        Assert.Equal((1, 2, 0), Utils.App.ParseVersion("1.2.3b"));
        Assert.Equal((1, 20, 0), Utils.App.ParseVersion("1 .20"));
        Assert.True(Utils.App.IsVersionPlayable((1, 2, 0), (1, 3, 0)));
        Assert.True(Utils.App.IsVersionPlayable((1, 2, 0), (2, 1, 0)));
        // The major number decides first: 2 against 1 fails although minor 1 is below 9.
        Assert.False(Utils.App.IsVersionPlayable((2, 1, 0), (1, 9, 0)));
    }

    /// <summary>
    /// A 9:16 portrait fixes the width at 750 (750 * 1920 / 1080 = 1333.3), a 3:4 one fixes the
    /// height at 1334 (1334 * 0.75 = 1000.5), and landscape fixes the height at 750.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 750, 1333)]
    [InlineData(1536, 2048, 1000, 1334)]
    [InlineData(2340, 1080, 1625, 750)]
    public void The_reference_interface_size_follows_the_screen_shape(int w, int h, int rw, int rh)
    {
        using var engine = new GameEngine(new EngineOptions { ScreenWidth = w, ScreenHeight = h });
        Assert.Equal(new System.Numerics.Vector2(rw, rh), Utils.UI.UIScreenSize);
    }
}
