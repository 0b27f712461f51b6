/*
 * Checks how the runner's progress is loaded from a settings store, corrected, written back and
 * released. The nested bed builds the configuration and data managers on a store the test can fill
 * first; the vibrations module and the collection are registered separately, since saving waits
 * for both while loading does not. Tests change values or execute commands on CData and then look
 * at the raw store keys. The last test uses CoreConfig alone, without a store.
 */
using Glowdeck.Engine;
using Glowdeck.Tests.Games.Arcade;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.GameGraphics;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

public sealed class RunnerProgressTests
{
    /// <summary>The runner's configuration and progress managers on a store, with two pages of three skins.</summary>
    private sealed class Bed(Action<SettingsStore>? stored = null, bool collection = true)
        : ArcadeProgressBed<CCollection>(
            "Quiltrace",
            () => QTApp.Common,
            stored,
            collection,
            root =>
            {
                /// <summary>
                /// MData comes last, after the configuration it needs has been added and filled.
                /// Two pages of three skins give the ids 0 to 5.
                /// </summary>
                root.AddComponent<QTApp>();
                var config = root.AddComponent<MConfig>();
                config.coreConfig = new CoreConfig();
                config.collectionPagesConfig = new() { Page(3), Page(3) };
                root.AddComponent<MData>();
            }
        )
    {
        private static CollectionPageConfig Page(int skins) =>
            new() { skinItemConfigs = Enumerable.Range(0, skins).Select(_ => new SkinItemConfig()).ToList() };

        public CData Data => QTApp.Common.Resolve<CData>()!;
    }

    [Fact]
    public void A_fresh_store_starts_at_level_0_with_skin_0_and_writes_nothing_until_the_vibrations_module_is_there()
    {
        using var bed = new Bed();
        var data = bed.Data;
        Assert.Equal(0, data.CurrentLevelNumber.Value);
        Assert.Equal(0, data.Money.Value);
        Assert.Equal(0, data.SelectedSkinId.Value);
        Assert.Equal(
            new[] { true, false, false, false, false, false },
            data.SkinItemsData.Value.Select(s => s.IsUnlocked)
        );
        Assert.False(data.SoundEnabled.Value);
        Assert.Equal(0.002f, data.CurrentTimeDamage.Value);
        Assert.Equal(3f, data.CurrentAdMultiplier.Value);
        Assert.False(bed.Store.HasKey("QTCurrentLevelNumber"));

        bed.RegisterVibrations();

        foreach (
            var key in new[]
            {
                "QTCurrentLevelNumber",
                "Money",
                "SelectedSkinId",
                "vibroEnabled",
                "Sound",
                "CurrentTimeDamage",
                "CurrentAdMultiplier",
                "LevelPaperCollected",
            }
        )
            Assert.True(bed.Store.HasKey(key), key);
        // The skin list is not part of this first write, unlike the plain values above; unlocking
        // a skin writes it.
        Assert.False(bed.Store.HasKey("SkinItemsData"));
        // Once saving has begun a change reaches the store at once, with no frame in between.
        data.Money.Value = 7;
        Assert.Equal(7, bed.Store.GetInt("Money"));
    }

    [Fact]
    public void Progress_is_registered_only_once_the_configuration_is_and_saved_only_once_the_collection_is()
    {
        using var bed = new Bed(collection: false);
        bed.RegisterVibrations();
        Assert.NotNull(bed.Data);
        // Changed while the collection is missing, the value is held in memory and reaches the
        // store after the collection arrives and a frame has run.
        bed.Data.Money.Value = 5;
        Assert.False(bed.Store.HasKey("Money"));

        bed.RegisterCollection();
        bed.Engine.Step(draw: false);
        Assert.Equal(5, bed.Store.GetInt("Money"));
    }

    /// <summary>
    /// A short list is padded to the six configured skins, and text that is not a JSON array falls
    /// back to skin 0 alone. In the fifth row the empty first entry still gives an unlocked skin 0,
    /// while the number 1 and the bare false count as locked. Eight stored entries stay eight, but
    /// id 7 lies outside 0 to 5 and becomes 0. Id 4 is kept although its skin is locked.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "[true,false,false,false,false,false]", 0)]
    [InlineData("[{\"IsUnlocked\":true},{\"IsUnlocked\":true}]", 1, "[true,true,false,false,false,false]", 1)]
    [InlineData("not json at all", 4, "[true,false,false,false,false,false]", 4)]
    [InlineData("{\"IsUnlocked\":true}", 2, "[true,false,false,false,false,false]", 2)]
    [InlineData(
        "[{},{\"IsUnlocked\":1},{\"IsUnlocked\":true},false]",
        2,
        "[true,false,true,false,false,false]",
        2
    )]
    [InlineData(
        "[{\"IsUnlocked\":true},{\"IsUnlocked\":false},{\"IsUnlocked\":false},{\"IsUnlocked\":false},{\"IsUnlocked\":false},{\"IsUnlocked\":false},{\"IsUnlocked\":true},{\"IsUnlocked\":true}]",
        7,
        "[true,false,false,false,false,false,true,true]",
        0
    )]
    [InlineData("[]", -3, "[true,false,false,false,false,false]", 0)]
    public void A_short_malformed_or_foreign_skin_list_still_loads_and_an_unknown_skin_id_selects_skin_0(
        string? stored,
        int selected,
        string loaded,
        int selectedAfter
    )
    {
        using var bed = new Bed(store =>
        {
            if (stored is not null)
                store.SetString("SkinItemsData", stored);
            store.SetInt("SelectedSkinId", selected);
        });
        var flags = bed.Data.SkinItemsData.Value.Select(s => s.IsUnlocked ? "true" : "false");
        Assert.Equal(loaded, "[" + string.Join(",", flags) + "]");
        Assert.Equal(selectedAfter, bed.Data.SelectedSkinId.Value);
    }

    [Fact]
    public void Unlocking_a_skin_writes_the_whole_list_compactly_with_the_entries_the_runner_does_not_know()
    {
        using var bed = new Bed(store =>
            store.SetString("SkinItemsData", "[{\"IsUnlocked\":true},{},{},{},{},{},{\"IsUnlocked\":true}]")
        );
        bed.RegisterVibrations();
        // Loading and the start of saving leave the stored text as it was, empty entries included.
        Assert.Equal(
            "[{\"IsUnlocked\":true},{},{},{},{},{},{\"IsUnlocked\":true}]",
            bed.Store.GetString("SkinItemsData")
        );

        bed.Collection.OnItemUnlocked.Execute(new CollectionItem { Id = 4 });

        // The unlock rewrites the list: skin 4 turns true, empty entries are spelled out as false,
        // and the seventh entry, beyond the six skins, survives.
        Assert.Equal(
            "[{\"IsUnlocked\":true},{\"IsUnlocked\":false},{\"IsUnlocked\":false},{\"IsUnlocked\":false},"
                + "{\"IsUnlocked\":true},{\"IsUnlocked\":false},{\"IsUnlocked\":true}]",
            bed.Store.GetString("SkinItemsData")
        );
    }

    /// <summary>
    /// Time damage is held between 0.001 and 0.003: 0.5 gives 0.003 and -1 gives 0.001. NaN would
    /// slip through plain comparisons with the bounds; it becomes the default 0.002.
    /// </summary>
    [Theory]
    [InlineData(-2, 0.0025f, 0, 0.0025f)]
    [InlineData(3, 0.5f, 3, 0.003f)]
    [InlineData(1, -1f, 1, 0.001f)]
    [InlineData(0, float.NaN, 0, 0.002f)]
    public void A_negative_upgrade_level_counts_as_0_and_a_stored_time_damage_is_kept_within_its_bounds(
        int level,
        float damage,
        int levelAfter,
        float damageAfter
    )
    {
        using var bed = new Bed(store =>
        {
            store.SetInt("SpeedUpgradeLvl", level);
            store.SetInt("StartSizeUpgradeLvl", level);
            store.SetFloat("CurrentTimeDamage", damage);
        });
        Assert.Equal(levelAfter, bed.Data.SpeedUpgradeLvl.Value);
        Assert.Equal(levelAfter, bed.Data.StartSizeUpgradeLvl.Value);
        Assert.Equal(damageAfter, bed.Data.CurrentTimeDamage.Value);
    }

    [Fact]
    public void Resetting_the_data_wipes_the_other_games_keys_too()
    {
        using var bed = new Bed(store => store.SetInt("HopvaultLevel", 4));
        // With saving on, Money is in the store before the reset, so its absence afterwards shows
        // that the reset removed it and wrote no default back.
        bed.RegisterVibrations();
        bed.Data.ResetData.Execute(Unit.Default);
        Assert.False(bed.Store.HasKey("HopvaultLevel"));
        Assert.False(bed.Store.HasKey("Money"));
    }

    [Fact]
    public void Unloading_the_runner_leaves_its_container_empty_and_ready_for_the_next_load()
    {
        using var bed = new Bed();
        for (int load = 0; load < 2; load++)
        {
            // Destroying the root has to empty the container at once, as no frame runs before the
            // checks.
            SceneObject.DestroyNow(bed.Root);
            Assert.Null(QTApp.Common.Resolve<CConfig>());
            Assert.Null(QTApp.Common.Resolve<CData>());
        }
        // The container is empty by now, so the contract found below can come from this new
        // configuration alone.
        var again = new SceneObject("Quiltrace again");
        again.AddComponent<MConfig>().coreConfig = new CoreConfig();
        Assert.NotNull(QTApp.Common.Resolve<CConfig>());
    }

    [Fact]
    public void Speed_settings_are_read_from_the_configured_quality_and_the_side_speed_setter_changes_that_entry()
    {
        var core = new CoreConfig { CurrQuality = Quality.Medium };
        core.androidSpeedSettings[Quality.Low] = new CoreConfig.SpeedConfig { PlayerSpeed = 3 };
        core.androidSpeedSettings[Quality.Medium] = new CoreConfig.SpeedConfig { PlayerSpeed = 6 };
        Assert.Equal(6, core.playerSpeed);
        // The setter writes into the Medium entry that CurrQuality picks; Low keeps its default of
        // 2.5.
        core.playerMaxSideSpeed = 4;
        Assert.Equal(4, core.androidSpeedSettings[Quality.Medium].PlayerMaxSideSpeed);
        Assert.Equal(2.5f, core.androidSpeedSettings[Quality.Low].PlayerMaxSideSpeed);
        // Without an entry the defaults of a new one serve.
        Assert.Equal(5, new CoreConfig().playerSpeed);
    }
}
