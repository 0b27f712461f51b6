/*
 * Drives session.Pointer over small screens built in code and checks both what it reports and what
 * the game receives. Each test builds its scene in the callback given to TestScreens.SessionOn,
 * asks for a tap, hold or drag, and then steps the session so that the engine can deliver the
 * input before clicks or log lines are read. Refused taps are checked as closely as accepted ones:
 * they must add nothing to EventCount. Points are on a screen 1080 wide and 1920 high, with y
 * growing upwards.
 */
using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Xunit;

namespace Glowdeck.Tests.Tools;

public sealed class PointerTests
{
    /// <summary>
    /// The middle of the button under test, not of the screen, which is at (540, 960).
    /// </summary>
    private static readonly Vector2 Centre = new(540, 300);

    [Fact]
    public void A_button_is_found_by_its_caption_in_any_case_or_by_its_name_and_tapped_on_its_centre()
    {
        int clicks = 0;
        using var session = TestScreens.SessionOn(_ =>
        {
            var canvas = TestScreens.Canvas("Hud");
            TestScreens.Button(canvas.Transform, "PlayButton", "Play", Centre).Click += () => clicks++;
            // Contains the wanted caption as its beginning, so a search that accepted part of a
            // caption could land here and leave clicks at 0.
            TestScreens.Button(canvas.Transform, "Other", "PLAYING", new(540, 900));
        });

        var byCaption = session.Pointer.TapElement("PLAY");
        session.Step();
        Assert.Equal((ElementState.Tappable, "PlayButton"), (byCaption.State, byCaption.Element!.Name));
        Assert.Equal(Centre, byCaption.Centre);
        Assert.Equal(1, clicks);

        // No caption reads "playbutton", so only the object's name, compared without regard to
        // case, can give this match.
        Assert.True(session.Pointer.TapElement("playbutton").CanTap);
        session.Step();
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Ways to keep a tap from the button; the test's switch builds one of them per row on an
    /// otherwise tappable screen.
    /// </summary>
    public enum Obstacle
    {
        CoveredByAnotherCanvas,
        NotInteractable,
        GroupNotInteractable,
        FadedOut,
        OffScreen,
        Inactive,
    }

    /// <summary>
    /// An inactive button counts as NotFound, while one that is active but faded or off the screen
    /// is found and reported as Hidden.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.CoveredByAnotherCanvas, ElementState.Covered)]
    [InlineData(Obstacle.NotInteractable, ElementState.Disabled)]
    [InlineData(Obstacle.GroupNotInteractable, ElementState.Disabled)]
    [InlineData(Obstacle.FadedOut, ElementState.Hidden)]
    [InlineData(Obstacle.OffScreen, ElementState.Hidden)]
    [InlineData(Obstacle.Inactive, ElementState.NotFound)]
    public void A_button_a_tap_would_not_reach_is_refused_and_not_pressed(
        Obstacle obstacle,
        ElementState state
    )
    {
        int clicks = 0;
        using var session = TestScreens.SessionOn(_ =>
        {
            var canvas = TestScreens.Canvas("Hud");
            var button = TestScreens.Button(canvas.Transform, "Play", "PLAY", Centre);
            button.Click += () => clicks++;
            switch (obstacle)
            {
                case Obstacle.CoveredByAnotherCanvas:
                    var cover = TestScreens.Canvas("Popup", sortingOrder: 5);
                    // The card is centred on the button and spans x 240 to 840 and y 100 to 500,
                    // on a canvas sorted above the button's own.
                    TestScreens.Box(cover.Transform, "Card", Centre, new(600, 400));
                    break;
                case Obstacle.NotInteractable:
                    button.Interactable = false;
                    break;
                case Obstacle.GroupNotInteractable:
                    canvas.AddComponent<CanvasGroup>().Interactable = false;
                    break;
                case Obstacle.FadedOut:
                    canvas.AddComponent<CanvasGroup>().Alpha = 0;
                    break;
                case Obstacle.OffScreen:
                    button.SceneObject.RectTransform!.AnchoredPosition = new(540, -400);
                    break;
                case Obstacle.Inactive:
                    button.SceneObject.SetActive(false);
                    break;
            }
        });

        var check = session.Pointer.TapElement("PLAY");
        // Without this step a press sent by mistake would not yet have reached the button, and the
        // zero clicks below would prove nothing.
        session.Step();

        Assert.Equal(state, check.State);
        Assert.Equal(0, session.Pointer.EventCount);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Of_two_buttons_with_one_caption_the_one_a_tap_reaches_is_taken()
    {
        string? pressed = null;
        using var session = TestScreens.SessionOn(_ =>
        {
            var canvas = TestScreens.Canvas("Hud");
            // Built first and with the same caption, so a search that stopped at its first match
            // would return this disabled button.
            var greyed = TestScreens.Button(canvas.Transform, "Old", "CONTINUE", new(540, 900));
            greyed.Interactable = false;
            TestScreens.Button(canvas.Transform, "New", "CONTINUE", Centre).Click += () => pressed = "New";
        });

        Assert.True(session.Pointer.TapElement("continue").CanTap);
        session.Step();
        Assert.Equal("New", pressed);
    }

    [Fact]
    public void Holds_and_drags_span_frames_and_end_where_they_should()
    {
        var log = new List<string>();
        using var session = TestScreens.SessionOn(_ =>
        {
            var canvas = TestScreens.Canvas("Hud");
            var pad = TestScreens.Box(canvas.Transform, "Pad", new(540, 960), new(1080, 1920));
            pad.SceneObject.AddComponent<Recorder>().Log = log;
        });
        // Expected lengths are worked out from the engine's own frame rate: at 60 frames a second
        // the hold lasts 30 frames and the drag 15.
        int rate = session.Engine.Time.TargetFrameRate;

        session.Pointer.Hold(new(100, 100), seconds: 0.5f);
        while (session.Pointer.Busy)
            session.Step();
        // One step beyond Busy gives the release time to reach the Recorder before the next press
        // starts.
        session.Step();
        session.Pointer.Drag(new(100, 100), new(700, 1300), seconds: 0.25f);
        // Drag only starts the gesture; the frames that follow carry it out, so the pointer must
        // be busy before any step is made.
        Assert.True(session.Pointer.Busy);
        while (session.Pointer.Busy)
            session.Step();
        session.Step();

        int holdFrames = rate / 2,
            dragFrames = rate / 4;
        Assert.Equal(
            [
                $"down 100,100",
                $"up 100,100 after {holdFrames}",
                "down 100,100",
                $"up 700,1300 after {dragFrames}",
            ],
            log.Where(l => !l.StartsWith("drag", StringComparison.Ordinal))
        );
        // One drag event for each frame of the drag. The count covers the whole log, so it also
        // shows that the motionless hold produced none.
        Assert.Equal(dragFrames, log.Count(l => l.StartsWith("drag", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_world_object_is_tapped_where_the_camera_shows_it_unless_the_interface_covers_it()
    {
        using var session = TestScreens.SessionOn(_ =>
        {
            var camera = new SceneObject("Camera") { Tag = Tags.MainCamera };
            // From z = -10 the camera looks towards growing z: Ahead lies 10 units in front on its
            // axis and so shows at the middle of the screen, while Behind at z = -20 has no point
            // on the screen.
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            new SceneObject("Ahead").Transform.Position = new Vector3(0, 0, 0);
            new SceneObject("Behind").Transform.Position = new Vector3(0, 0, -20);
            var canvas = TestScreens.Canvas("Hud");
            TestScreens.Box(canvas.Transform, "Panel", new(540, 1800), new(1080, 240));
            new SceneObject("UnderPanel").Transform.Position = UnderPanel;
        });

        var ahead = session.Pointer.ScreenPointOf(SceneObject.Find("Ahead")!.Transform.Position);
        Assert.NotNull(ahead);
        // The last argument is a number of decimal places here, whereas the 1 given to
        // Vector2Comparer below is a distance.
        Assert.Equal(540, ahead.Value.X, 1);
        Assert.Equal(960, ahead.Value.Y, 1);
        Assert.True(session.Pointer.TapWorld(SceneObject.Find("Ahead")!));
        session.Step();
        Assert.Equal(new Vector2(540, 960), session.Engine.Pointer.Position, new Vector2Comparer(1));

        Assert.False(session.Pointer.TapWorld(SceneObject.Find("Behind")!));
        // At 10 units a 60 degree view reaches 5.77 above its axis, so a height of 5.3 shows at
        // about 960 + 960 * 0.918 = 1841, inside the panel's 1680 to 1920.
        Assert.False(session.Pointer.TapWorld(SceneObject.Find("UnderPanel")!));
        // Both events belong to the one tap on Ahead; the two refused taps added none.
        Assert.Equal(2, session.Pointer.EventCount);
    }

    // Near the top edge, where the panel lies, as the camera at z = -10 with a 60 degree view sees it.
    private static readonly Vector3 UnderPanel = new(0, 5.3f, 0);

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>
    /// Writes what the pad receives as text lines. The test swaps in its own list after adding the
    /// component, so the lines can be read from outside the scene.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<string> Log = new();
        /// <summary>
        /// Frame of the latest press; the release subtracts it to give the length of the gesture in
        /// frames.
        /// </summary>
        private long _downFrame;

        public void OnPointerDown(UiPointerEvent e)
        {
            _downFrame = GameEngine.Current.Time.FrameCount;
            Log.Add($"down {e.Position.X},{e.Position.Y}");
        }

        public void OnPointerUp(UiPointerEvent e) =>
            Log.Add(
                $"up {e.Position.X},{e.Position.Y} after {GameEngine.Current.Time.FrameCount - _downFrame}"
            );

        public void OnDrag(UiPointerEvent e) => Log.Add($"drag {e.Position.X},{e.Position.Y}");
    }
}
