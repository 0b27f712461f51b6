/*
 * Checks GameSession itself: where it keeps the game's store, and what it counts as an error. The
 * first test runs the shipped game and looks at the store's folder before and after the session is
 * disposed. The second runs a component that fails on purpose, then a bot that throws, and reads
 * the session's counters.
 */
using Glowdeck.App;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Xunit;

namespace Glowdeck.Tests.Tools;

public sealed class SessionTests
{
    [Fact]
    public void The_shipped_game_starts_on_its_first_scene_with_a_store_of_its_own_that_goes_afterwards()
    {
        // Declared outside the using block because the folder must be looked for again once the
        // session is disposed.
        string folder;
        using (var session = new GameSession(seed: 1, maxRoundSeconds: 10) { Diagnostics = null })
        {
            session.Step();
            session.Step();
            Assert.NotNull(session.Engine.Scenes.GetSceneByName(GameScenes.Start));
            folder = session.Engine.Store.Directory!;
            Assert.NotEqual(Path.GetFullPath(SettingsStore.DefaultDirectory), Path.GetFullPath(folder));
            Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), Path.GetFullPath(folder));
            // Writing and flushing a value puts a real file in the folder, so the check after
            // disposal covers a folder that is not empty.
            session.Engine.Store.SetInt("Money", 5);
            session.Engine.Store.Flush();
            Assert.NotEmpty(Directory.GetFiles(folder));
        }
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Errors_exceptions_and_bot_faults_are_counted_even_when_the_game_silences_its_log()
    {
        using var session = TestScreens.SessionOn(_ => new SceneObject("Faulty").AddComponent<Faulty>());
        for (int i = 0; i < 5; i++)
            session.Step();
        session.RunBot(_ => throw new InvalidOperationException("a bot's own fault"));

        // Three errors are the logged one, the exception thrown on the same frame and the bot's
        // exception; the last is also counted in BotFaults.
        Assert.Equal(3, session.Errors);
        Assert.Equal(1, session.BotFaults);
    }

    private sealed class Faulty : Component
    {
        /// <summary>
        /// Advanced once per update. The log goes silent on frame 1 and the faults come only on
        /// frame 3, so five steps yield each fault exactly once.
        /// </summary>
        private int _frames;

        protected internal override void OnFrameUpdate()
        {
            // The game silences its log as it starts, as a release build does.
            if (++_frames == 1)
                GameEngine.Current.Log.Enabled = false;
            if (_frames != 3)
                return;
            GameLog.Error("the game could not find its level");
            throw new InvalidOperationException("a fault in the game");
        }
    }
}
