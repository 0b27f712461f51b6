/*
 * Exercises data managers that tie reactive properties to keys in a settings store. Two small
 * managers bind their properties in ManagerInitialization, which has already run when AddComponent
 * returns, so the tests look at property and store without stepping a frame. The engine must be
 * built around the store before a manager is added. The last test skips bindings and uses a
 * manager's own read and write methods for dates and serialised objects.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Modules.Data;
using Xunit;

namespace Glowdeck.Tests.Framework;

public sealed class DataManagerTests
{
    private sealed class Progress : DataManager<Progress>
    {
        public readonly ReactiveProperty<int> Level = new();
        public readonly ReactiveProperty<bool> Sound = new();

        protected override Task ManagerInitialization()
        {
            BindIntRP(Level, "Level", 5, false);
            // The Boolean is stored as an integer: a change to false puts 0 under the key.
            BindBoolRP(Sound, "SoundEnabled", true, false);
            return Task.CompletedTask;
        }
    }

    private sealed class Saved : DataManager<Saved>
    {
        public readonly ReactiveProperty<int> Coins = new();

        protected override Task ManagerInitialization()
        {
            // With true as the last argument, the change to 7 raises WriteCount from 0 to 1
            // without a frame in between.
            BindIntRP(Coins, "Coins", 3, true);
            return Task.CompletedTask;
        }
    }

    private sealed record Save(int Coins, string Name);

    [Fact]
    public void A_saved_binding_leaves_its_first_write_to_the_delayed_write_and_saves_each_change_at_once()
    {
        using var folder = new Engine.Storage.TempFolder();
        var store = SettingsStore.Open(folder.Path);
        using var engine = new GameEngine(new EngineOptions { Store = store });
        var saved = new SceneObject("data").AddComponent<Saved>();
        Assert.Equal(3, store.GetInt("Coins"));
        // The default 3 is already readable from the store here, but binding alone has not yet
        // caused a write.
        Assert.Equal(0, store.WriteCount);

        saved.Coins.Value = 7;
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void Binding_reads_the_key_once_writes_it_at_once_and_follows_every_change_until_disabled()
    {
        var store = SettingsStore.InMemory();
        store.SetInt("SoundEnabled", 2);
        using var engine = new GameEngine(new EngineOptions { Store = store });
        var progress = new SceneObject("data").AddComponent<Progress>();
        Assert.Equal(5, progress.Level.Value);
        Assert.Equal(5, store.GetInt("Level"));
        Assert.True(progress.Sound.Value);

        progress.Sound.Value = false;
        progress.Level.Value = 6;
        // The fallback -1 tells a stored 0 from a missing key.
        Assert.Equal(0, store.GetInt("SoundEnabled", -1));
        Assert.Equal(6, store.GetInt("Level"));

        progress.Enabled = false;
        progress.Level.Value = 9;
        Assert.Equal(6, store.GetInt("Level"));

        progress.ResetData();
        Assert.False(store.HasKey("Level"));
        // Enabling binds again. The property still held 9, but the key is gone, so the default 5
        // replaces it.
        progress.Enabled = true;
        Assert.Equal(5, progress.Level.Value);
    }

    [Fact]
    public void Date_times_and_objects_round_trip_through_text()
    {
        using var engine = new GameEngine();
        var log = new LogCapture(engine);
        var data = new SceneObject("data").AddComponent<Progress>();
        var fallback = new DateTime(2000, 1, 1);
        Assert.Equal(fallback, data.GetDateTimeFromPrefs("Seen", fallback));
        data.SetStringToPrefs("Seen", "-1");
        // A stored "-1" counts as no date, although real dates are also stored with a leading
        // minus.
        Assert.Equal(fallback, data.GetDateTimeFromPrefs("Seen", fallback));

        var local = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Local);
        data.SetDateTimeToPrefs("Seen", local);
        Assert.StartsWith("-", engine.Store.GetString("Seen"));
        // Both sides are converted to UTC, so the check compares moments and does not depend on
        // the kind of the returned value.
        Assert.Equal(local.ToUniversalTime(), data.GetDateTimeFromPrefs("Seen", fallback).ToUniversalTime());

        data.SetSerializableToPrefs("Save", new Save(3, "ann"));
        Assert.Equal(new Save(3, "ann"), data.GetSerializedFromPrefs<Save?>("Save", null));
        data.SetStringToPrefs("Save", "");
        Assert.Null(data.GetSerializedFromPrefs<Save?>("Save", null));
        Assert.Equal(
            "[DataManager]: couldn't get correct data for serializable from key \"Save\"",
            log.Errors.Single()
        );
    }
}
