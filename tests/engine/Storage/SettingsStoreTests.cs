/*
 * Checks that settings survive restarts, damaged files, failed writes and a second user of the
 * same folder. SettingsStore keeps values in memory and writes them as one JSON file with three
 * maps; a write comes from Tick after a short delay, from Flush, or from closing the store. Tick
 * hands its write to a background writer, so the tests call WaitForWriter before they look at the
 * disk. Times are passed to Tick by hand, which keeps the delay checks free of the real clock. A
 * folder standing in the temporary file's place makes writes fail on purpose.
 */
using System.Diagnostics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private const string Main = "settings.json";
    private const string Backup = "settings.json.bak";
    /// <summary>
    /// A complete file with all three maps. The 7 coins mark the last good copy, and damaged files
    /// that still hold a coins value mostly use another number.
    /// </summary>
    private const string GoodFile = """{"ints":{"coins":7},"floats":{},"strings":{}}""";

    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so tests
    /// never share a folder.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The returned list stays attached to the log, so it goes on filling after this method has
    /// returned, and a test can check it again later.
    /// </summary>
    private static List<string> CaptureWarnings(GameEngine engine)
    {
        var warnings = new List<string>();
        engine.Log.Output = null;
        engine.Log.MessageLogged += (message, _, kind) =>
        {
            if (kind == LogKind.Warning)
                warnings.Add(message);
        };
        return warnings;
    }

    [Fact]
    public void Values_of_every_kind_survive_a_restart_under_case_sensitive_keys()
    {
        using (var store = SettingsStore.Open(_folder.Path))
        {
            store.SetInt("Coins", 1250);
            store.SetInt("coins", -3);
            store.SetFloat("volume", 0.1f);
            // JSON has no number for NaN or the infinities, so the store needs a form of its own
            // for them that reads back as the same float.
            store.SetFloat("nan", float.NaN);
            store.SetFloat("up", float.PositiveInfinity);
            store.SetFloat("down", float.NegativeInfinity);
            store.SetFloat("big", float.MaxValue);
            store.SetString("name", "Zoë \"the\" 🦊\n");
        }

        using var reopened = SettingsStore.Open(_folder.Path);
        Assert.Equal(1250, reopened.GetInt("Coins"));
        Assert.Equal(-3, reopened.GetInt("coins"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("up"));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("down"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("big"));
        Assert.Equal("Zoë \"the\" 🦊\n", reopened.GetString("name"));
        Assert.False(reopened.HasKey("COINS"));
        Assert.StartsWith("""{"ints":{"Coins":1250,"coins":-3},"floats":{""", _folder.Read(Main));
    }

    [Fact]
    public void A_key_holds_one_type_and_a_read_of_another_type_gives_the_default()
    {
        using var store = SettingsStore.InMemory();
        store.SetInt("best", 40);
        // Writing the string takes the key away from the int, so the int and float reads below
        // fall back to the default given by the caller.
        store.SetString("best", "forty");
        Assert.Equal(-1, store.GetInt("best", -1));
        Assert.Equal(2.5f, store.GetFloat("best", 2.5f));
        Assert.Equal("forty", store.GetString("best"));
        Assert.Equal(9, store.GetInt("absent", 9));

        store.SetFloat("a", 1);
        store.DeleteAll();
        Assert.False(store.HasKey("a"));
    }

    /// <summary>
    /// Some rows are broken JSON, while others are valid JSON of the wrong shape or with a value
    /// that does not fit, such as 3000000000, which is above the int limit of 2147483647. One bad
    /// entry makes the whole file count as damaged; nothing is salvaged from it.
    /// </summary>
    public static TheoryData<string, string> DamagedForms =>
        new()
        {
            { "empty", "" },
            { "cut short", """{"ints":{"coins":99},"floats":{"vol""" },
            { "garbage", "\u0001\u0002 not settings at all" },
            { "not an object", "[1,2,3]" },
            { "a map missing", """{"ints":{"coins":99},"floats":{}}""" },
            { "a map of the wrong kind", """{"ints":[],"floats":{},"strings":{}}""" },
            { "a fraction among ints", """{"ints":{"coins":1.5},"floats":{},"strings":{}}""" },
            { "an int out of range", """{"ints":{"coins":3000000000},"floats":{},"strings":{}}""" },
            { "text among floats", """{"ints":{},"floats":{"vol":"loud"},"strings":{}}""" },
            { "a number among strings", """{"ints":{},"floats":{},"strings":{"name":3}}""" },
            { "one key in two maps", """{"ints":{"coins":1},"floats":{"coins":2},"strings":{}}""" },
            { "text after the end", GoodFile + "}" },
        };

    [Theory]
    [MemberData(nameof(DamagedForms))]
    public void A_damaged_file_is_set_aside_untouched_and_the_last_good_copy_is_used(
        string form,
        string damaged
    )
    {
        _folder.Write(Main, GoodFile);
        // Opening and closing once on the good file leaves the copy that the later open falls back
        // on.
        SettingsStore.Open(_folder.Path).Dispose();
        _folder.Write(Main, damaged);

        using var engine = new GameEngine();
        var warnings = CaptureWarnings(engine);
        using var store = SettingsStore.Open(_folder.Path);

        Assert.True(store.GetInt("coins") == 7, $"{form}: the last good value was not used");
        var aside = Assert.Single(_folder.Names("settings.json.damaged-*"));
        // The damaged text is kept exactly as it was under a new name, and the main file is put
        // back from the good copy.
        Assert.Equal(damaged, _folder.Read(aside));
        Assert.Equal(GoodFile, _folder.Read(Main));
        Assert.Contains("damaged", Assert.Single(warnings));
    }

    [Fact]
    public void With_no_good_copy_a_damaged_store_starts_from_defaults_and_both_files_are_kept()
    {
        _folder.Write(Main, "{\"ints\":");
        _folder.Write(Backup, "garbage");

        using var store = SettingsStore.Open(_folder.Path);
        Assert.False(store.HasKey("coins"));
        // One file set aside for the main name and one for the backup.
        Assert.Equal(2, _folder.Names("*.damaged-*").Length);
        store.SetInt("coins", 1);
        store.Flush();
        Assert.Contains("\"coins\":1", _folder.Read(Main));
    }

    [Fact]
    public void A_write_cut_off_midway_leaves_the_old_store_and_its_temporary_file_is_ignored()
    {
        _folder.Write(Main, GoodFile);
        SettingsStore.Open(_folder.Path).Dispose();
        // What a crash leaves: the next version half written beside the intact old one.
        _folder.Write(Main + ".tmp", """{"ints":{"coins":8""");

        using (var store = SettingsStore.Open(_folder.Path))
            Assert.Equal(7, store.GetInt("coins"));
        // The leftover is cleared away as well as ignored.
        Assert.DoesNotContain(Main + ".tmp", _folder.Names());

        // And a disk that lost the tail of the renamed file: the last good copy answers.
        _folder.Write(Main, GoodFile[..20]);
        // The cut above ends at the comma after the ints map, so the main file is not complete
        // JSON. A half-written temporary file beside the backup must not stop the backup from
        // being used.
        _folder.Write(Backup + ".tmp", "{");
        using (var store = SettingsStore.Open(_folder.Path))
            Assert.Equal(7, store.GetInt("coins"));
    }

    [Fact]
    public void An_unwritable_store_is_reported_once_and_play_goes_on_from_memory()
    {
        using var engine = new GameEngine();
        var warnings = CaptureWarnings(engine);
        var store = SettingsStore.Open(_folder.Path);
        // A folder where the temporary file should go stops every write, whoever runs the test.
        Directory.CreateDirectory(_folder.File(Main + ".tmp"));

        store.SetInt("coins", 5);
        store.Flush();
        // The second failure is just like the first, yet only one warning may come of both.
        store.SetInt("coins", 6);
        store.Flush();
        Assert.Equal(6, store.GetInt("coins"));
        // A failed write must not count as saved, or closing the store would not try again and the
        // 6 would be lost.
        Assert.True(store.HasPendingChanges);
        Assert.Contains("cannot be saved", Assert.Single(warnings));
        Assert.False(File.Exists(_folder.File(Main)));

        // With the way clear, closing the store writes the value it has held in memory all along.
        Directory.Delete(_folder.File(Main + ".tmp"));
        store.Dispose();
        using var reopened = SettingsStore.Open(_folder.Path);
        Assert.Equal(6, reopened.GetInt("coins"));
        Assert.Single(warnings);
    }

    [Fact]
    public void A_timed_write_the_disk_refuses_is_told_on_the_game_thread_and_tried_again_a_delay_later()
    {
        using var engine = new GameEngine();
        var warnings = new List<(string Message, int Thread)>();
        engine.Log.Output = null;
        // The thread is noted at the moment of logging, to show which thread raised the warning.
        engine.Log.MessageLogged += (message, _, kind) =>
        {
            if (kind == LogKind.Warning)
                warnings.Add((message, Environment.CurrentManagedThreadId));
        };
        using var store = SettingsStore.Open(_folder.Path);
        Directory.CreateDirectory(_folder.File(Main + ".tmp"));

        store.Tick(1.0);
        store.SetInt("coins", 5);
        store.Tick(1.6);
        store.WaitForWriter();
        // The write has failed on the background writer by now, but the warning waits for the next
        // Tick, which raises it on the caller's thread.
        Assert.Empty(warnings);
        store.Tick(1.7);
        var warning = Assert.Single(warnings);
        Assert.Contains("cannot be saved", warning.Message);
        Assert.Equal(Environment.CurrentManagedThreadId, warning.Thread);
        Assert.True(store.HasPendingChanges);

        Directory.Delete(_folder.File(Main + ".tmp"));
        // The way is clear again, but only 0.2 s have passed since the failure was told, so no new
        // try is made yet. By 2.2 the delay is over and the write goes through.
        store.Tick(1.9);
        store.WaitForWriter();
        Assert.False(File.Exists(_folder.File(Main)));
        store.Tick(2.2);
        store.WaitForWriter();
        Assert.Contains("\"coins\":5", _folder.Read(Main));
        Assert.False(store.HasPendingChanges);
        Assert.Single(warnings);
    }

    [Fact]
    public void Changes_reach_the_disk_within_a_second_in_one_write_and_no_change_writes_nothing()
    {
        using var store = SettingsStore.Open(_folder.Path);
        store.Tick(10.0);
        store.SetInt("coins", 1);
        store.Tick(10.2);
        store.SetInt("coins", 2);
        store.Tick(10.4);
        Assert.False(File.Exists(_folder.File(Main)));

        // This is 0.6 s after the first change but only 0.4 s after the second, and 0.4 s was not
        // enough at 10.4. The delay therefore runs from the first change, so a steady stream of
        // changes cannot put a write off for ever.
        store.Tick(10.6);
        store.WaitForWriter();
        Assert.Equal(1, store.WriteCount);
        Assert.Contains("\"coins\":2", _folder.Read(Main));

        // Setting the value a key already has is no change, so neither almost 3 s of ticks nor a
        // flush adds a write.
        store.SetInt("coins", 2);
        for (double t = 11; t < 14; t += 0.25)
            store.Tick(t);
        store.Flush();
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void The_running_engine_ticks_its_store_and_quitting_writes_the_rest()
    {
        var store = SettingsStore.Open(_folder.Path);
        using (var engine = new GameEngine(new EngineOptions { Store = store }))
        {
            engine.Step();
            engine.Store.SetString("mode", "arcade");
            // A second of play outlasts the write delay, so the engine's own ticks save "arcade".
            engine.RunFor(1f);
            store.WaitForWriter();
            Assert.Contains("arcade", _folder.Read(Main));

            engine.Store.SetString("mode", "zen");
            // One step is too short for the delay, so "zen" is written when the engine is disposed
            // at the end of the block, which makes the second write.
            engine.Step();
        }
        Assert.Contains("zen", _folder.Read(Main));
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_until_the_first_closes()
    {
        var first = SettingsStore.Open(_folder.Path);
        var refused = Assert.Throws<SettingsStoreLockedException>(() => SettingsStore.Open(_folder.Path));
        Assert.Contains("already running", refused.Message);

        // Closing the store gives up its hold on the folder, so the same folder can be opened
        // again.
        first.Dispose();
        SettingsStore.Open(_folder.Path).Dispose();
    }

    [Fact]
    public void A_folder_held_by_another_process_is_refused()
    {
        string lockFile = _folder.File("settings.lock");
        // The util-linux lock tool holds the same kind of lock from a process of its own.
        var start = new ProcessStartInfo("flock", ["--no-fork", lockFile, "-c", "echo held; exec sleep 30"])
        {
            RedirectStandardOutput = true,
        };
        Process holder;
        try
        {
            holder = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws when the flock program cannot be started, for instance because
            // it is not installed; the test then ends without checking anything.
            return;
        }
        using var _ = holder;
        try
        {
            // Waits until the other process has the lock; opening the store sooner would be a
            // race.
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Throws<SettingsStoreLockedException>(() => SettingsStore.Open(_folder.Path));
        }
        finally
        {
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }
        // The lock goes with the process that held it, so a lock file left in the folder does not
        // by itself keep the store shut.
        SettingsStore.Open(_folder.Path).Dispose();
    }
}
