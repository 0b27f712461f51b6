/*
 * Runs the shell's scenes plus one that stands in for a mini-game, so that chat tests can drive
 * the whole app step by step. Start loads the first scene, plays until the main window is usable
 * and only then subscribes to the chat, so Posts holds nothing from the start-up. Tests then tap,
 * wait for windows and read Posts. FinishRound and the Player in the scene share one EndlessRound,
 * whose flags carry the wanted result from the test to the game.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI.Manager;
using Tesselkit.Modules.Input;
using Vorlane7.Glowdeck.AppCore;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Vorlane7.Glowdeck.UI;
using Xunit;

namespace Glowdeck.Tests.Shell.Chat;

/// <summary>
/// The shipped shell with a stand-in mini-game that plays until told to finish, and a record of
/// everything the chat posts.
/// </summary>
public sealed class ChatGame : IDisposable
{
    public readonly GameEngine Engine;
    public readonly List<Posted> Posts = new();
    private readonly EndlessRound _round = new();
    private readonly CompositeDisposable _listening = new();

    /// <summary>A message (amount null) or a donation, with the game time it was posted at.</summary>
    public sealed record Posted(double Time, ViewerData Viewer, string? Message, int? Amount);

    private ChatGame(ulong seed)
    {
        // ToList makes a copy, so the extra scene is not added to the shared ShellScenes.All.
        var scenes = ShellScenes.All.ToList();
        scenes.Add(EndlessRound.Scene(_round));
        Engine = new GameEngine(new EngineOptions { Scenes = scenes, Seed = seed });
        Engine.Log.Output = null;
    }

    public static ChatGame Start(ulong seed = 1)
    {
        var game = new ChatGame(seed);
        // The load is not awaited here. RunUntil below plays the engine until the effects of the
        // load can be seen, and the assertion fails if that takes more than 20 seconds.
        game.Engine.Scenes.LoadSceneAsync(ShellScenes.StartName);
        Assert.True(
            game.Engine.RunUntil(
                () =>
                    AppCore.AppInitialized.Value
                    && game.UI.CurrentWindow.CurrentValue is UIWMain
                    && game.UI.FadeImage!.Alpha == 0
                    && SceneObject.Find("StartUpCover") is null,
                20
            ),
            "the shell did not start"
        );
        var chat = game.Chat;
        // Both subscriptions write to one list in the order the posts arrive, stamped with the
        // engine's time, so Posts[0] is the oldest and the gaps between posts can be measured.
        game._listening.Add(
            chat.NewMessage.Subscribe(m => game.Posts.Add(new(game.Now, m.Viewer, m.Message, null)))
        );
        game._listening.Add(
            chat.NewDonationMessage.Subscribe(d => game.Posts.Add(new(game.Now, d.Viewer, null, d.Amount)))
        );
        return game;
    }

    public MChat Chat => Managers.Resolve<MChat>()!;
    public ChatConfig Config => Managers.Resolve<MConfig>()!.Chat;
    public UIManager UI => Managers.Resolve<UIManager>()!;
    /// <summary>
    /// Looked up by name on each access, so no reference is kept from one scene to the next.
    /// Reading it while no ChatArea can be found throws.
    /// </summary>
    public UIEChat View => SceneObject.Find("ChatArea")!.GetComponent<UIEChat>()!;
    public RectTransform ChatArea => SceneObject.Find("ChatArea")!.RectTransform!;
    public double Now => Engine.Time.Time;

    /// <summary>
    /// Messages and Donations are lazy queries that run again on each enumeration, so they follow
    /// later posts and a Clear of the list.
    /// </summary>
    public IEnumerable<Posted> Messages => Posts.Where(p => p.Amount is null);
    public IEnumerable<Posted> Donations => Posts.Where(p => p.Amount is not null);

    /// <summary>The entries shown, from the top of the column down.</summary>
    public List<UIEChatEntry> ShownEntries() =>
        View._entriesParent!.Children.Select(c => c.SceneObject)
            .Where(o => o.ActiveSelf)
            .Select(o => o.GetComponent<UIEChatEntry>()!)
            .ToList();

    /// <summary>
    /// Queues press and release together and then steps once. It goes through the engine's pointer,
    /// whereas TapGestures speaks to MInput directly.
    /// </summary>
    public void Tap(Vector2 screen)
    {
        Engine.Pointer.QueueDown(screen);
        Engine.Pointer.QueueUp(screen);
        Engine.Step();
    }

    /// <summary>
    /// A tap as the gesture surface passes it on. The shipped surface names no input image, so
    /// the pointer reaches the gesture manager only this way.
    /// </summary>
    public void TapGestures(Vector2 screen)
    {
        var input = Managers.Resolve<MInput>()!;
        input.PointerDown(screen);
        input.PointerUp(screen);
        Engine.Step();
    }

    /// <summary>
    /// Looks for the caption among the object names in the current window. Single makes a missing
    /// or repeated caption fail at once instead of tapping the wrong button.
    /// </summary>
    public void TapButton(string caption)
    {
        var button = UI
            .CurrentWindow.CurrentValue!.SceneObject.GetComponentsInChildren<Button>()
            .Single(b => b.SceneObject.Name == caption);
        Tap(button.SceneObject.RectTransform!.WorldRect.Center);
    }

    /// <summary>Plays until the window of that type is up and the fade layer is clear.</summary>
    public T WaitFor<T>(float seconds = 10)
        where T : class
    {
        // Arguments are evaluated from left to right, so the failure message names the window that
        // is current after the wait, not before it.
        Assert.True(
            Engine.RunUntil(() => UI.CurrentWindow.CurrentValue is T && UI.FadeImage!.Alpha == 0, seconds),
            $"{typeof(T).Name} did not come up; the window is {UI.CurrentWindow.CurrentValue?.GetType().Name}"
        );
        return (UI.CurrentWindow.CurrentValue as T)!;
    }

    /// <summary>Lets the stand-in game report its result.</summary>
    public void FinishRound(bool win = true)
    {
        // Win is stored before Finish, the flag the Player waits on, so the result is in place
        // whenever that wait ends.
        _round.Win = win;
        _round.Finish = true;
    }

    public void Dispose()
    {
        // The subscriptions end before the engine does, so nothing is recorded while it shuts
        // down.
        _listening.Dispose();
        Engine.Dispose();
    }

    private sealed class EndlessRound
    {
        public bool Win = true;
        public bool Finish;

        /// <summary>
        /// The factory makes a new Player each time it runs but hands each of them the same round,
        /// so the flags outlive a reload of the scene.
        /// </summary>
        public static SceneDefinition Scene(EndlessRound round) =>
            new(
                "EndlessRound",
                ShellScenes.HopvaultIndex,
                _ => new SceneObject("EndlessRound").AddComponent<Player>().Round = round
            );

        private sealed class Player : Component
        {
            public EndlessRound Round = new();

            protected internal override void OnLifecycleStart() => Play();

            private async void Play()
            {
                var games = await Managers.ResolveAsync<MGames>();
                await Frames.Until(() => Round.Finish, this);
                // Cleared because the next round shares this object and would otherwise end as
                // soon as it began.
                Round.Finish = false;
                _ = games!.FinishGame(Round.Win);
            }
        }
    }
}
