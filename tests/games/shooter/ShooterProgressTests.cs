/*
 * Checks how the shooter's saved progress is loaded, repaired and written back. A `Bed` fills a
 * store through its `stored` callback, builds the configuration and data managers on one root, and
 * hands out the resulting `CData`. Saving starts later than loading: it waits until the collection
 * and the vibrations module are registered, so tests that inspect written values register them
 * first. The container `ZMApp.Common` is static, which is why unloading has to leave it empty. The
 * last two theories test price and fire rate arithmetic on plain configuration objects.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Games.Arcade;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Managers;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;
using ZMApp = Vorlane7.Zestmark.App;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class ShooterProgressTests
{
    /// <summary>The shooter's configuration and progress managers on a store: two pages of three skins, three guns.</summary>
    private sealed class Bed(Action<SettingsStore>? stored = null, bool collection = true)
        : ArcadeProgressBed<CCollection>(
            "Zestmark",
            () => ZMApp.Common,
            stored,
            collection,
            root =>
            {
                root.AddComponent<ZMApp>();
                /// <summary>
                /// The configuration is filled in before `MData` is added, because the progress
                /// lists take their lengths from it: two pages of three skins give six entries, and
                /// three upgrades give three gun levels.
                /// </summary>
                var config = root.AddComponent<MConfig>();
                config.coreConfig = new CoreConfig();
                config.collectionConfig = new() { Page(3), Page(3) };
                config.upgradeConfig = new UpgradesConfig
                {
                    upgrades = Enumerable
                        .Range(0, 3)
                        .Select(_ => new UpgradesConfig.GunUpgrade(0.3f, -0.02f, [50]))
                        .ToArray(),
                };
                root.AddComponent<MData>();
            }
        )
    {
        // The skins are left blank because the tests depend on how many there are.
        private static CollectionConfig Page(int skins) =>
            new() { skinItemConfigs = Enumerable.Range(0, skins).Select(_ => new SkinItemConfig()).ToList() };

        public CData Data => ZMApp.Common.Resolve<CData>()!;
    }

    /// <summary>
    /// Loading alone must leave the store untouched. The first check for a missing key therefore
    /// comes before `RegisterVibrations`, and the check for the written keys after it.
    /// </summary>
    [Fact]
    public void A_fresh_store_starts_at_level_0_with_skin_0_and_gun_0_and_writes_nothing_until_the_vibrations_module_is_there()
    {
        using var bed = new Bed();
        var data = bed.Data;
        Assert.Equal(0, data.CurrentLevelNumber.Value);
        Assert.Equal(0, data.Money.Value);
        Assert.Equal(0, data.SelectedSkinId.Value);
        Assert.Equal(0, data.SelectedGunId.Value);
        Assert.Equal(
            new[] { true, false, false, false, false, false },
            data.SkinItemsData.Value.Select(s => s.IsUnlocked)
        );
        Assert.Equal(new[] { 0, 0, 0 }, data.UpgradeLevels.Value);
        Assert.Equal(0, data.Keys.Value);
        Assert.False(data.SoundEnabled.Value);
        Assert.False(bed.Store.HasKey("ZMCurrentLevelNumber"));

        bed.RegisterVibrations();

        string[] written =
        [
            "ZMCurrentLevelNumber",
            "Money",
            "SelectedSkinId",
            "SelectedGunId",
            "Sound",
            "vibroEnabled",
            "giftSkinProgress",
            "keys",
            "collectKeyAtCurrentLevel",
        ];
        foreach (var key in written)
            Assert.True(bed.Store.HasKey(key), key);
        // The two lists are not part of that first save. They are written when a skin is unlocked
        // or a gun is upgraded, as later tests show.
        Assert.False(bed.Store.HasKey("SkinItemsData"));
        Assert.False(bed.Store.HasKey("upgradeLevels"));
        // Once saving has begun, a changed value reaches the store without a further step of the
        // engine.
        data.Keys.Value = 2;
        Assert.Equal(2, bed.Store.GetInt("keys"));
    }

    [Fact]
    public void Progress_is_registered_only_once_the_configuration_is_and_saved_only_once_the_collection_is()
    {
        using var bed = new Bed(collection: false);
        bed.RegisterVibrations();
        Assert.NotNull(bed.Data);
        // The change is made while saving has not begun, to show below that it is kept and written
        // later instead of being lost.
        bed.Data.Money.Value = 5;
        Assert.False(bed.Store.HasKey("Money"));

        bed.RegisterCollection();
        // The late registration takes one step of the engine to be noticed.
        bed.Engine.Step(draw: false);
        Assert.Equal(5, bed.Store.GetInt("Money"));
    }

    /// <summary>
    /// The configuration knows six skins. A short list is filled up with locked ones, and text that
    /// cannot be read gives the starting list with skin 0 unlocked. In the last row the seventh
    /// entry is kept, but id 6 lies beyond the six known skins, so the selection falls back to 0.
    /// Skin 0 is unlocked even where its stored entry does not say so.
    /// </summary>
    [Theory]
    [InlineData("[{\"IsUnlocked\":true},{\"IsUnlocked\":true}]", 1, "[true,true,false,false,false,false]", 1)]
    [InlineData("not json at all", 5, "[true,false,false,false,false,false]", 5)]
    [InlineData(
        "[{},{},{},{},{},{},{\"IsUnlocked\":true}]",
        6,
        "[true,false,false,false,false,false,true]",
        0
    )]
    public void A_short_malformed_or_longer_skin_list_loads_and_an_unknown_skin_id_selects_skin_0(
        string stored,
        int selected,
        string loaded,
        int selectedAfter
    )
    {
        using var bed = new Bed(store =>
        {
            store.SetString("SkinItemsData", stored);
            store.SetInt("SelectedSkinId", selected);
        });
        var flags = bed.Data.SkinItemsData.Value.Select(s => s.IsUnlocked ? "true" : "false");
        Assert.Equal(loaded, "[" + string.Join(",", flags) + "]");
        Assert.Equal(selectedAfter, bed.Data.SelectedSkinId.Value);
    }

    /// <summary>
    /// Missing entries become 0, as do negative numbers and values that are not numbers:
    /// `[1,-4,"x",3]` loads as 1, 0, 0, 3, with the fourth entry kept although there are three
    /// guns. A value that is no list, or a list cut short, gives three zeros.
    /// </summary>
    [Theory]
    [InlineData("[2]", new[] { 2, 0, 0 })]
    [InlineData("[1,-4,\"x\",3]", new[] { 1, 0, 0, 3 })]
    [InlineData("{\"levels\":[1]}", new[] { 0, 0, 0 })]
    [InlineData("[1,2", new[] { 0, 0, 0 })]
    public void A_short_or_malformed_upgrade_list_loads_with_a_level_for_every_gun_and_keeps_extra_entries(
        string stored,
        int[] loaded
    )
    {
        using var bed = new Bed(store => store.SetString("upgradeLevels", stored));
        Assert.Equal(loaded, bed.Data.UpgradeLevels.Value);
    }

    [Fact]
    public void A_gun_upgrade_writes_the_whole_level_list_compactly()
    {
        using var bed = new Bed(store => store.SetString("upgradeLevels", "[0, 1, 0, 7]"));
        bed.RegisterVibrations();
        // Changing an element inside the array does not replace the array, so nothing is saved
        // yet. The stored text still has its spaces, which proves it was not rewritten.
        bed.Data.UpgradeLevels.Value[2]++;
        Assert.Equal("[0, 1, 0, 7]", bed.Store.GetString("upgradeLevels"));

        // The command is what triggers the save, so code that raises a level has to execute it
        // afterwards.
        bed.Data.OnGunUpgrade.Execute(Unit.Default);

        Assert.Equal("[0,1,1,7]", bed.Store.GetString("upgradeLevels"));
    }

    [Fact]
    public void Unlocking_a_skin_writes_the_whole_list_with_the_entries_the_shooter_does_not_know()
    {
        using var bed = new Bed(store =>
            store.SetString("SkinItemsData", "[{},{},{},{},{},{},{\"IsUnlocked\":true}]")
        );
        bed.RegisterVibrations();

        // Id 4 is the fifth entry. Entries stored as empty objects come back with their flag
        // spelled out, and the seventh keeps its unlocked state.
        bed.Collection.OnItemUnlocked.Execute(new CollectionItem { Id = 4 });

        Assert.Equal(
            "[{\"IsUnlocked\":true},{\"IsUnlocked\":false},{\"IsUnlocked\":false},{\"IsUnlocked\":false},"
                + "{\"IsUnlocked\":true},{\"IsUnlocked\":false},{\"IsUnlocked\":true}]",
            bed.Store.GetString("SkinItemsData")
        );
    }

    [Fact]
    public void A_new_level_number_clears_the_collected_key_in_the_store_at_once()
    {
        using var bed = new Bed(store =>
        {
            store.SetInt("ZMCurrentLevelNumber", 4);
            store.SetInt("collectKeyAtCurrentLevel", 1);
        });
        bed.RegisterVibrations();
        Assert.True(bed.Data.CollectKeyAtCurrentLvl.Value);

        // The engine is not stepped before the store is read, so both writes have to happen within
        // this assignment.
        bed.Data.CurrentLevelNumber.Value = 5;

        Assert.Equal(0, bed.Store.GetInt("collectKeyAtCurrentLevel"));
        Assert.Equal(5, bed.Store.GetInt("ZMCurrentLevelNumber"));
    }

    /// <summary>
    /// The reset clears the whole store and not just the shooter's own entries, shown by a key that
    /// the shooter's data never wrote.
    /// </summary>
    [Fact]
    public void Resetting_the_data_wipes_the_other_games_keys_too()
    {
        using var bed = new Bed(store => store.SetInt("QTCurrentLevelNumber", 4));
        bed.RegisterVibrations();
        bed.Data.ResetData.Execute(Unit.Default);
        Assert.False(bed.Store.HasKey("QTCurrentLevelNumber"));
        Assert.False(bed.Store.HasKey("keys"));
    }

    [Fact]
    public void Unloading_the_shooter_twice_leaves_its_container_empty_and_ready_for_the_next_load()
    {
        using var bed = new Bed();
        // The second pass destroys a root that is already gone, which must neither throw nor bring
        // anything back into the container.
        for (int load = 0; load < 2; load++)
        {
            SceneObject.DestroyNow(bed.Root);
            Assert.Null(ZMApp.Common.Resolve<CConfig>());
            Assert.Null(ZMApp.Common.Resolve<CData>());
        }
        // A new configuration manager must be able to register itself where the old one was.
        new SceneObject("Zestmark again").AddComponent<MConfig>().coreConfig = new CoreConfig();
        Assert.NotNull(ZMApp.Common.Resolve<CConfig>());
    }

    /// <summary>
    /// The price is looked up by the number of skins already unlocked. With prices 100 and 200, a
    /// count of 1 reaches the last price, and 2 or 10 stay on it.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(2, 200)]
    [InlineData(10, 200)]
    public void A_page_whose_prices_run_out_repeats_its_last_price(int unlocked, int price) =>
        Assert.Equal(price, new CollectionConfig { skinPrices = [100, 200] }.GetSkinItemPrice(unlocked));

    /// <summary>
    /// The interval is the base plus the step times the level: 0.3 - 0.02 * 5 = 0.2, and 0.5 - 0.05
    /// * 4 = 0.3. At level 0 the base is unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.3f, -0.02f, 0, 0.3f)]
    [InlineData(0.3f, -0.02f, 5, 0.2f)]
    [InlineData(0.5f, -0.05f, 4, 0.3f)]
    public void A_gun_fires_at_its_base_interval_changed_by_its_step_for_each_level(
        float baseValue,
        float step,
        int level,
        float interval
    )
    {
        // The gun under test is at index 1, behind one with different values, so reading the wrong
        // entry would show.
        var upgrades = new UpgradesConfig { upgrades = [new(1, 0, []), new(baseValue, step, [])] };
        Assert.Equal(interval, upgrades.GetGunFireRate(1, level), 5);
    }
}
