/*
 * Tests the skin collection's rules: numbering, prices, weighted draws, saving and the reminder
 * that a skin can be afforded. A Bed puts the configuration, data and collection managers on one
 * object over an in-memory store, and the tests buy through the collection's command and read
 * money, unlocks and stored text. No collection window runs here, so a test that needs the
 * window's part, such as reporting an unlock after the draw, plays it by hand.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.UI;
using Kestrune.Common.Modules.Vibrations;
using R3;
using Vorlane7.Quiltrace.Configs;
using Vorlane7.Quiltrace.Managers;
using Vorlane7.Quiltrace.UI;
using Xunit;
using AllModules = Kestrune.Common.Modules.Modules;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Tests.Games.Runner;

public sealed class CollectionTests
{
    /// <summary>The runner's configuration, progress and collection managers on a store, writing from the start.</summary>
    private sealed class Bed : IDisposable
    {
        public readonly GameEngine Engine;
        public readonly SceneObject Root;
        public readonly List<CollectionItem> Bought = new();

        /// <summary>
        /// The callback runs after the money is written and before the engine is made, so a test
        /// can add to the saved state or override it.
        /// </summary>
        public Bed(List<CollectionPageConfig> pages, int money = 0, Action<SettingsStore>? stored = null)
        {
            var store = SettingsStore.InMemory();
            store.SetInt("Money", money);
            stored?.Invoke(store);
            Engine = new GameEngine(new EngineOptions { Store = store });
            Engine.Log.Output = null;
            Root = new SceneObject("Quiltrace");
            // Kept inactive while the managers are added, so that none of them starts before the
            // configuration has its pages.
            Root.SetActive(false);
            Root.AddComponent<QTApp>();
            var config = Root.AddComponent<MConfig>();
            config.coreConfig = new CoreConfig();
            config.collectionPagesConfig = pages;
            Root.AddComponent<MData>();
            Root.AddComponent<MCollection>();
            Root.SetActive(true);
            AllModules.All.Register(Contract<CVibrationsManager>.Get(new SceneObject("Vibrations")));
            Engine.Step(draw: false);
            // Subscribed after the first step, once the collection's contract can be resolved.
            Collection.OnItemBought.Subscribe(Bought.Add);
        }

        public CData Data => QTApp.Common.Resolve<CData>()!;
        /// <summary>
        /// Looked up on each use and not kept, so after the manager is disabled and enabled again
        /// the tests see the new contract.
        /// </summary>
        public CCollection Collection => QTApp.Common.Resolve<CCollection>()!;
        public SettingsStore Store => Engine.Store;

        public void Buy(int page) => Collection.BuyRandomSkinItem.Execute(page);

        /// <summary>
        /// Flattened across pages, so the position in the array is the skin's number.
        /// </summary>
        public bool[] Unlocked => Collection.Items.SelectMany(p => p).Select(i => i.IsUnlocked).ToArray();

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Gives each skin a weight of 1, for tests where the draw's odds do not matter.
    /// </summary>
    private static CollectionPageConfig Page(int skins, params int[] prices) =>
        Page(Enumerable.Repeat(1, skins).ToArray(), prices);

    private static CollectionPageConfig Page(int[] weights, int[] prices) =>
        new()
        {
            skinItemConfigs = weights.Select(w => new SkinItemConfig { weight = w }).ToList(),
            skinPrices = prices.ToList(),
        };

    [Fact]
    public void Skins_are_numbered_across_pages_and_read_their_own_entry_of_the_stored_list()
    {
        using var bed = new Bed(
            new() { Page(3, 100), Page(4, 100) },
            stored: s =>
            {
                // The first page has 3 skins, so the fourth entry belongs to the first skin of the
                // second page. Skins 4 to 6 have no entry and must come out locked.
                s.SetString("SkinItemsData", "[{\"IsUnlocked\":true},{},{},{\"IsUnlocked\":true}]");
                s.SetInt("SelectedSkinId", 3);
            }
        );
        var pages = bed.Collection.Items;
        Assert.Equal(new[] { 3, 4 }, pages.Select(p => p.Count));
        Assert.Equal(Enumerable.Range(0, 7), pages.SelectMany(p => p).Select(i => i.Id));
        Assert.Equal(new[] { true, false, false, true, false, false, false }, bed.Unlocked);
        Assert.Same(pages[1][0], bed.Collection.SelectedItem.Value);

        bed.Data.SelectedSkinId.Value = 1;
        Assert.Same(pages[0][1], bed.Collection.SelectedItem.Value);
        // Numbers run from 0 to 6, so 7 is one past the end and gives null, not an exception.
        Assert.Null(bed.Collection.GetItem(7));
        Assert.Equal(new[] { 1, 2, 4, 5, 6 }, bed.Collection.GetLockedItems().Select(i => i.Id));
    }

    [Fact]
    public void A_page_costs_more_with_each_skin_unlocked_on_it_and_keeps_its_last_price_when_full()
    {
        using var bed = new Bed(new() { Page(6, 100, 200, 300) }, money: 10_000);
        // Skin 0 starts unlocked, so the first purchase is already the second price.
        var paid = new List<int>();
        // The price is picked by how many skins are unlocked: 1 gives 200, 2 gives 300, and from 3
        // on the last price holds. The five purchases add up to 1400.
        for (int i = 0; i < 5; i++)
        {
            int before = bed.Data.Money.Value;
            bed.Buy(0);
            paid.Add(before - bed.Data.Money.Value);
        }
        Assert.Equal(new[] { 200, 300, 300, 300, 300 }, paid);
        Assert.All(bed.Unlocked, Assert.True);
        Assert.Equal(5, bed.Bought.Select(i => i.Id).Distinct().Count());

        // With nothing left to draw, a sixth purchase must neither charge nor report a skin.
        bed.Buy(0);
        Assert.Equal(10_000 - 1400, bed.Data.Money.Value);
        Assert.Equal(5, bed.Bought.Count);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void Money_equal_to_the_price_buys_and_a_coin_less_charges_nothing(int money, bool buys)
    {
        // Skin 0 is already unlocked, so the price in force is the second one, 200.
        using var bed = new Bed(new() { Page(3, 100, 200) }, money: money);
        bed.Buy(0);
        Assert.Equal(buys ? 0 : money, bed.Data.Money.Value);
        Assert.Equal(buys ? 1 : 0, bed.Bought.Count);
    }

    [Fact]
    public void A_skin_of_weight_0_is_never_drawn_and_a_page_with_only_such_skins_left_charges_nothing()
    {
        // Skin 0 is owned and skins 1 and 3 have no weight, so skin 2 is the one possible draw.
        // The first purchase takes 10; the other two find nothing to draw and leave 90.
        using var bed = new Bed(new() { Page(new[] { 1, 0, 5, 0 }, new[] { 10 }) }, money: 100);
        for (int i = 0; i < 3; i++)
            bed.Buy(0);
        Assert.Equal(new[] { 2 }, bed.Bought.Select(i => i.Id));
        Assert.Equal(90, bed.Data.Money.Value);
    }

    [Fact]
    public void A_purchase_is_stored_with_its_payment_before_the_window_records_the_unlock()
    {
        using var bed = new Bed(new() { Page(3, 100) }, money: 150);
        var order = new List<string>();
        bed.Collection.OnItemBought.Subscribe(_ => order.Add("bought"));
        bed.Collection.OnItemUnlocked.Subscribe(_ => order.Add("unlocked"));

        bed.Buy(0);

        // Quitting now, before the draw animation ends, keeps both the payment and the skin.
        Assert.Equal(new[] { "bought" }, order);
        Assert.Equal(50, bed.Store.GetInt("Money"));
        int id = bed.Bought[0].Id;
        // Splitting at the closing brace leaves one entry in each piece, so the piece at the
        // skin's number is its own entry.
        Assert.Contains($"\"IsUnlocked\":true", bed.Store.GetString("SkinItemsData").Split('}')[id]);
        // Buying a skin does not put it on; the selection stays where it was.
        Assert.Equal(0, bed.Data.SelectedSkinId.Value);
    }

    [Fact]
    public void The_reminder_counts_a_full_page_at_its_last_price_and_opening_goes_to_the_first_affordable_page()
    {
        // The first page is full and still counts at its last price, 300, which 500 covers. The
        // second costs 1000 and is out of reach, so page 0 is the one to open.
        using var bed = new Bed(
            new() { Page(3, 100, 200, 300), Page(3, 1000) },
            money: 500,
            stored: s =>
                s.SetString(
                    "SkinItemsData",
                    "[{\"IsUnlocked\":true},{\"IsUnlocked\":true},{\"IsUnlocked\":true}]"
                )
        );
        Assert.True(bed.Collection.EnoughMoney.Value);
        var window = Contract<CUICollection>.Get(new SceneObject("Collection window"));
        // The collection opens its window through this registry, so a bare contract stands there
        // to record the page asked for.
        UIManagerX.Windows.Register(window);
        var opened = new List<int>();
        window.OpenPage.Subscribe(opened.Add);

        bed.Collection.OpenIfAvailable.Execute(Unit.Default);
        Assert.Equal(new[] { 0 }, opened);

        // One coin under 300 puts the reminder out, and the same command must then open nothing.
        bed.Data.Money.Value = 299;
        Assert.False(bed.Collection.EnoughMoney.Value);
        bed.Collection.OpenIfAvailable.Execute(Unit.Default);
        Assert.Single(opened);
    }

    [Fact]
    public void Once_the_last_skin_is_unlocked_the_reminder_goes_out_and_stays_out()
    {
        using var bed = new Bed(new() { Page(2, 100) }, money: 100);
        Assert.True(bed.Collection.EnoughMoney.Value);
        bed.Buy(0);
        // Reports the unlock as the window would after its draw, which is when the collection
        // looks again at what is left.
        bed.Collection.OnItemUnlocked.Execute(bed.Bought[0]);
        Assert.False(bed.Collection.EnoughMoney.Value);

        // The purchase spent all the money, so the reminder would be out anyway; plenty of money
        // shows that it stays out for lack of skins.
        bed.Data.Money.Value = 5000;
        Assert.False(bed.Collection.EnoughMoney.Value);
    }

    [Fact]
    public void Enabling_the_collection_again_registers_it_afresh_from_the_stored_list()
    {
        using var bed = new Bed(new() { Page(3, 100) }, money: 100);
        bed.Buy(0);
        var manager = bed.Root.GetComponent<MCollection>()!;
        manager.Enabled = false;
        Assert.Null(QTApp.Common.Resolve<CCollection>());

        manager.Enabled = true;
        bed.Engine.Step(draw: false);
        // Two are unlocked after the reload: the starting skin and the bought one, which therefore
        // came back from the store.
        Assert.Equal(2, bed.Unlocked.Count(u => u));
    }
}
