/*
 * Boots a small two-scene engine and follows the loading screen from its first frame until it
 * leaves, waits or fails. Boot holds the scene definitions, steps the engine and notes the bar and
 * the status line after each frame, so that the tests can check the whole course and not just the
 * end. Its switches decide where the screen manager comes from: the game scene, the boot scene, or
 * a later call to AddInterface. The three tests cover a full load, a load held up by the missing
 * manager, and a scene name that cannot be loaded.
 */
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Utils;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Initialization;
using Vorlane7.Zestmark.Initialization.Gui;
using Xunit;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class LoadingScreenTests
{
    private const string GameScene = "ZestmarkStage";

    /// <summary>
    /// A boot scene at index 0 holding the loading screen, and the shooter's managers as the game
    /// scene it loads, with or without their screen manager; what the bar and the status line show
    /// is noted every frame, and the bus's loaded event when it comes.
    /// </summary>
    internal sealed class Boot : IDisposable
    {
        public readonly GameEngine Engine;
        public readonly List<(float Fill, string Text)> Shown = new();
        public int LoadedEvents;
        /// <summary>
        /// Null until AddInterface has run, which may happen in either scene or from a test.
        /// </summary>
        public CanvasGroup? Fade;

        /// <param name="bootInterface">The screen manager is in the boot scene already, so that a fade could follow at once.</param>
        public Boot(string gameScene = GameScene, bool withInterface = true, bool bootInterface = false)
        {
            Engine = new GameEngine(
                new EngineOptions
                {
                    Scenes = new[]
                    {
                        new SceneDefinition(
                            "Boot",
                            0,
                            _ =>
                            {
                                // The interface goes in before the loading screen, so the screen
                                // manager is there from the screen's first frame.
                                if (bootInterface)
                                    AddInterface();
                                ZMLoading.Screen(gameScene).Instantiate();
                            }
                        ),
                        new SceneDefinition(
                            GameScene,
                            1,
                            _ =>
                            {
                                var root = ShooterStage.BuildRoot().Root;
                                if (withInterface)
                                    AddInterface();
                                // The root is activated last, so that what wakes with it finds the
                                // interface already built.
                                root.SetActive(true);
                            }
                        ),
                    },
                }
            );
            Engine.Log.Output = null;
            // The listener is added before the boot scene loads, so no loaded event can be missed.
            Broadcaster.Instance.AddListener(LoadingScreen.LoadedEvent, _ => LoadedEvents++);
            Engine.Scenes.LoadSceneAsync(0);
            Frames(1);
        }

        public void AddInterface() =>
            Fade = ShooterScreenBed.BuildInterface(Array.Empty<global::Glowdeck.Engine.Template>()).Fade;

        /// <summary>
        /// Looked up afresh on each use, since the boot scene is unloaded after a good load; from
        /// then on this is null.
        /// </summary>
        public LoadingScreen? Screen =>
            Engine
                .Scenes.GetSceneByBuildIndex(0)
                ?.Roots.Select(r => r.GetComponent<LoadingScreen>())
                .FirstOrDefault(s => s is not null);

        public bool BootLoaded => Engine.Scenes.GetSceneByBuildIndex(0) is not null;

        /// <summary>
        /// Notes are taken after each step and stop when the screen is gone, so the last entry of
        /// Shown is what the screen showed just before it left.
        /// </summary>
        public void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Engine.Step(draw: false);
                if (Screen is { } screen)
                    Shown.Add((screen._progressValue!.Value, screen._loadingText!.Value));
            }
        }

        /// <summary>
        /// Counts 60 frames to the second and drops any part of a frame.
        /// </summary>
        public void Seconds(float seconds) => Frames((int)(seconds * 60));

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void The_game_loads_beside_the_boot_scene_then_the_screen_fades_announces_it_and_leaves()
    {
        using var boot = new Boot();
        boot.Seconds(3);

        Assert.False(boot.BootLoaded);
        Assert.NotNull(boot.Engine.Scenes.GetSceneByName(GameScene));
        Assert.Equal(1, boot.LoadedEvents);
        Assert.Equal(1, boot.Fade!.Alpha);
        // The bar only ever moves on, from nothing to full, while the line tells what is loading.
        var fills = boot.Shown.Select(s => s.Fill).ToList();
        Assert.Equal(0, fills[0]);
        Assert.Equal(1, fills[^1]);
        // Pairs each value with the one after it, so a single step backwards fails; the message
        // then lists the whole course.
        Assert.True(fills.Zip(fills.Skip(1)).All(p => p.Second >= p.First), string.Join(" ", fills));
        var texts = boot.Shown.Select(s => s.Text).ToList();
        // Keeps a text only where it differs from the one before, and drops the first: A, A, B, C,
        // C gives B, C. The scene task's text must therefore replace some earlier text.
        Assert.Equal(
            new[] { SceneLoadingTask.Text, RegisterManagersTask.Text, LoadingScreen.DefaultText },
            texts.Where((t, i) => i > 0 && t != texts[i - 1])
        );
        Assert.Contains(boot.Shown, s => s.Text == RegisterManagersTask.Text && s.Fill >= 0.5f && s.Fill < 1);
    }

    [Fact]
    public void The_bar_waits_part_way_while_a_manager_is_missing_and_ends_once_it_comes()
    {
        using var boot = new Boot(withInterface: false);
        boot.Seconds(2);
        var screen = boot.Screen!;

        // One eleventh of the registration: the count starts, and the screen manager is awaited.
        Assert.Equal(0.5f + 0.5f / RegisterManagersTask.Steps, screen._progressValue!.Value, 3);
        Assert.Equal(RegisterManagersTask.Text, screen._loadingText!.Value);
        Assert.Equal(0, boot.LoadedEvents);

        boot.AddInterface();
        // The same boot carries on from where it waited; nothing has to be restarted once the
        // manager is there.
        boot.Seconds(2);
        Assert.False(boot.BootLoaded);
        Assert.Equal(1, boot.LoadedEvents);
    }

    [Fact]
    public void A_scene_that_cannot_load_is_shown_as_the_reason_and_the_boot_goes_no_further()
    {
        using var boot = new Boot(gameScene: "Nowhere", bootInterface: true);
        boot.Seconds(3);
        var screen = boot.Screen!;

        Assert.Equal("Can't load scene: Nowhere", screen._loadingText!.Value);
        Assert.Equal(Palette.Red, screen._loadingText.Color);
        Assert.Equal("SLT", screen.FailedTask!.ErrorCode);
        Assert.False(screen.IsLoadingComplete);
        Assert.True(boot.BootLoaded);
        Assert.Equal(0, boot.LoadedEvents);
        Assert.Equal(0, screen._progressValue!.Value);
        // The screen manager was present all along, so an alpha of 0 shows that the failure kept
        // the fade from starting, not that there was nothing to fade.
        Assert.Equal(0, boot.Fade!.Alpha);
    }
}
