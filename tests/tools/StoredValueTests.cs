/*
 * Checks that a game started on a store with one damaged value still plays through its rotation.
 * The keys to damage come from a store written by an ordinary bot-played session, read once and
 * shared by both tests. Each case then gets its own temporary folder: one value is spoiled and
 * flushed, a new session opens that folder, and the skilled bot plays until each game has had its
 * round or the rotation stalls. Errors are checked after every step, the rounds and totals at the
 * end.
 */
using System.Text.Json;
using Glowdeck.Engine;
using Glowdeck.Playtest.Bots;
using Glowdeck.Playtest.Bots.Games;
using Glowdeck.Playtest.Session;
using Vorlane7.Glowdeck.AppManagers;
using Xunit;

namespace Glowdeck.Tests.Tools;

/// <summary>
/// A store tampered with, one key at a time: a value negative, huge, of the wrong type or
/// malformed. The shipped game still starts, every mini-game is played to its end, and money and
/// viewers never wrap round. A few cases run here; set GLOWDECK_STORED_KEYS=all for every one.
/// </summary>
public sealed class StoredValueTests
{
    public enum Tamper
    {
        Negative,
        Huge,
        WrongType,
        Malformed,
    }

    /// <summary>Kept as text by the arcade games, so absent from a store until a skin or gun changes.</summary>
    private static readonly string[] s_textKeys = ["SkinItemsData", "upgradeLevels"];

    /// <summary>
    /// Filled on first use, because it costs a full played rotation; later cases reuse the result.
    /// A failure in that rotation is cached too, so it fails each case that reads the keys.
    /// </summary>
    private static readonly Lazy<(string Key, string Kind)[]> s_keys = new(ReadKeysOfAPlayedStore);

    /// <summary>The cases that always run: the sums that could wrap, the counters that pick levels, a damaged list.</summary>
    public static TheoryData<string, Tamper> Sample =>
        new()
        {
            { MData.MoneyKey, Tamper.Huge },
            { "Viewers", Tamper.Huge },
            { MData.LevelKey, Tamper.Negative },
            { "QTCurrentLevelNumber", Tamper.Huge },
            { "ZMCurrentLevelNumber", Tamper.Negative },
            { "SkinItemsData", Tamper.Malformed },
            { "HopvaultLevel", Tamper.WrongType },
            { "CurrentTimeDamage", Tamper.Huge },
        };

    [Theory]
    [MemberData(nameof(Sample))]
    public void A_tampered_value_still_lets_every_game_be_played_to_its_end(string key, Tamper tamper)
    {
        // A key missing from the list yields a default tuple whose Kind is null, and is then
        // spoiled as text.
        string kind = s_keys.Value.FirstOrDefault(k => k.Key == key).Kind ?? "strings";
        PlayRotationOn(key, kind, tamper);
    }

    [Fact]
    public void Every_stored_key_tampered_in_every_way_still_lets_every_game_be_played()
    {
        // Without the variable the test returns early and counts as passed. With it, each key
        // costs four full rotations, one per Tamper value.
        if (Environment.GetEnvironmentVariable("GLOWDECK_STORED_KEYS") != "all")
            return;
        foreach (var (key, kind) in s_keys.Value)
        foreach (var tamper in Enum.GetValues<Tamper>())
            PlayRotationOn(key, kind, tamper);
    }

    private static void PlayRotationOn(string key, string kind, Tamper tamper)
    {
        string folder = Directory.CreateTempSubdirectory("glowdeck-tamper-").FullName;
        try
        {
            // The store is flushed and disposed before the session opens the same folder, so the
            // session starts from the spoiled value.
            using (var store = SettingsStore.Open(folder))
            {
                Spoil(store, key, kind, tamper);
                store.Flush();
            }
            var diagnostics = new StringWriter();
            using var session = new GameSession(seed: 3, maxRoundSeconds: 120, storeFolder: folder)
            {
                Diagnostics = diagnostics,
            };
            var bot = new SkilledBot(GameStrategies.For, shops: true);
            string what = $"{key} {tamper}";
            // A stall also ends the loop, since Finished might then never reach the count; the
            // assertion after it reports the reason.
            while (session.Rounds.Finished < GameNames.All.Count && !session.Rounds.Stalled)
            {
                session.RunBot(bot.Step);
                session.Step();
                Assert.True(session.Errors == 0, $"{what}: {session.Errors} errors\n{diagnostics}");
            }
            Assert.True(!session.Rounds.Stalled, $"{what}: {session.Rounds.StallReason}\n{diagnostics}");
            // Sorting both sides ignores the order of play but still requires each game exactly
            // once: a repeated or missing game makes the sequences differ.
            Assert.Equal(
                GameNames.All.OrderBy(g => g),
                session.Rounds.Rounds.Select(r => r.Game).OrderBy(g => g)
            );
            var data = session.Engine.Store;
            // A sum that wraps shows up as a negative: 2147483647 plus 1 becomes -2147483648.
            // After a Negative tamper, the check also requires the bad value to have been replaced
            // during play.
            Assert.True(data.GetInt(MData.MoneyKey) >= 0, $"{what}: money {data.GetInt(MData.MoneyKey)}");
            Assert.True(data.GetInt("Viewers") >= 0, $"{what}: viewers {data.GetInt("Viewers")}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Spoil(SettingsStore store, string key, string kind, Tamper tamper)
    {
        // Arms are tried from the top, so the specific kinds must stay above the catch-all arms.
        // The kind strings must match the section names in settings.json.
        switch (kind, tamper)
        {
            case ("ints", Tamper.Negative):
                store.SetInt(key, int.MinValue);
                break;
            case ("ints", Tamper.Huge):
                store.SetInt(key, int.MaxValue);
                break;
            case ("floats", Tamper.Negative):
                store.SetFloat(key, -3e38f);
                break;
            case ("floats", Tamper.Huge):
                store.SetFloat(key, float.PositiveInfinity);
                break;
            case ("floats", Tamper.Malformed):
                store.SetFloat(key, float.NaN);
                break;
            case ("strings", Tamper.Negative):
                store.SetString(key, "-1");
                break;
            case ("strings", Tamper.Huge):
                store.SetString(key, new string('9', 100_000));
                break;
            case ("strings", Tamper.WrongType):
                store.SetInt(key, 7);
                break;
            case ("strings", Tamper.Malformed):
                store.SetString(key, "{\"items\":[{\"unlocked\":tru");
                break;
            // Text keys were matched above, so this puts a word where a number is kept.
            case (_, Tamper.WrongType):
                store.SetString(key, "twelve");
                break;
            // Reached by ints with Malformed, and by any section not named above unless the tamper
            // is WrongType.
            default: // a number kept as text that is no number
                store.SetString(key, "12abc");
                break;
        }
    }

    /// <summary>Every key that a store holds after a round of each game, with the kind it is kept as.</summary>
    private static (string Key, string Kind)[] ReadKeysOfAPlayedStore()
    {
        string folder = Directory.CreateTempSubdirectory("glowdeck-keys-").FullName;
        try
        {
            // The session is disposed at the end of this block, before settings.json is read and
            // the folder deleted.
            using (var session = new GameSession(seed: 3, maxRoundSeconds: 120, storeFolder: folder))
            {
                var bot = new SkilledBot(GameStrategies.For, shops: true);
                while (session.Rounds.Finished < GameNames.All.Count && !session.Rounds.Stalled)
                {
                    session.RunBot(bot.Step);
                    session.Step();
                }
            }
            using var json = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(folder, "settings.json")));
            var keys = new List<(string, string)>();
            // Each top-level property is a kind holding its keys, so {"ints":{"HopvaultLevel":3}}
            // gives ("HopvaultLevel", "ints").
            foreach (var section in json.RootElement.EnumerateObject())
            foreach (var entry in section.Value.EnumerateObject())
                keys.Add((entry.Name, section.Name));
            // Added only when absent, so a key the session did write keeps its recorded kind and
            // is not tested twice.
            foreach (string key in s_textKeys)
                if (!keys.Exists(k => k.Item1 == key))
                    keys.Add((key, "strings"));
            return keys.ToArray();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
