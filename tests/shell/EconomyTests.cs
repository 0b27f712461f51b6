/*
 * Simulates the progression numbers of ShellConfigs.Core without starting an engine, so that a
 * change to prices, rewards or viewer gains shows up as a broken bound. WinRound pays the player
 * first and then spends, and the tests follow its results from round to round. Player works out
 * the income multiplier and the upgrade steps itself instead of calling the app's managers, so it
 * has to be kept in step with their rules.
 */
using Vorlane7.Glowdeck.Configs;
using Vorlane7.Glowdeck.Content;
using Xunit;

namespace Glowdeck.Tests.Shell;

/// <summary>The shipped economy, played by a player who wins every round and buys the cheapest step it can.</summary>
public sealed class EconomyTests
{
    private sealed class Player(CoreConfig core)
    {
        /// <summary>
        /// The level is the number of variations owned: 0 for an item still closed, 1 for one open
        /// by default. The second number counts the upgrades bought since the last level.
        /// </summary>
        private readonly Dictionary<ItemType, (int level, int upgrades)> _items =
            core.StreamerItems!.Items.ToDictionary(e => e.Key, e => (e.Value.OpenedByDefault ? 1 : 0, 0));

        public int Money;
        public int Viewers = core.ViewersOnStart;
        public int Level;

        /// <summary>
        /// The level is also the index of the next variation to buy, so an item drops out once its
        /// level equals the number of variations.
        /// </summary>
        private IEnumerable<(ItemType type, int price)> NextSteps =>
            from e in core.StreamerItems!.Items
            let level = _items[e.Key].level
            where level < e.Value.LeveledVariations.Count
            select (e.Key, e.Value.LeveledVariations[level].Price);

        public bool AllBought => !NextSteps.Any();

        /// <summary>
        /// Improve.Value is a percentage per level: a value of 5 at level 2 adds 5 * 2 / 100 = 0.1.
        /// The items' shares are summed before the 1 is added, so they do not compound.
        /// </summary>
        private float IncomeMultiplier =>
            1 + core.StreamerItems!.Items.Sum(e => e.Value.Improve.Value * _items[e.Key].level / 100f);

        /// <summary>Wins a round, is paid and buys what it can; true when it bought something.</summary>
        public (int reward, bool bought) WinRound()
        {
            // The cast drops the fraction. Once Level runs past the end of the list, its last
            // reward goes on being paid.
            int reward = (int)(
                IncomeMultiplier * core.RoundMoneyRewards[Math.Min(Level, core.RoundMoneyRewards.Count - 1)]
            );
            Viewers += core.RoundNewViewers[Math.Min(Level, core.RoundNewViewers.Count - 1)];
            // Raised only after both lookups, so the first round reads entry 0 of each list.
            Level++;
            Money += reward;
            bool bought = false;
            // The steps are worked out again after each purchase, since it may change the next
            // price. With none left, FirstOrDefault gives a tuple whose price is 0, which the
            // pattern rejects, and the loop ends.
            while (
                NextSteps.OrderBy(s => s.price).FirstOrDefault() is { price: > 0 } step && step.price <= Money
            )
            {
                Money -= step.price;
                bought = true;
                var (level, upgrades) = _items[step.type];
                int needed = core.StreamerItems!.Items[step.type].LeveledVariations[level].UpgradesToLevelUp;
                // A closed item opens with one payment. An open one takes UpgradesToLevelUp
                // payments and then one more, which raises the level and resets the count: with 2
                // needed, that makes three payments at the same price.
                _items[step.type] = level > 0 && upgrades != needed ? (level, upgrades + 1) : (level + 1, 0);
            }
            return (reward, bought);
        }
    }

    [Fact]
    public void The_first_win_pays_60_and_buys_something_then_a_purchase_comes_at_least_every_second_round()
    {
        var player = new Player(ShellConfigs.Core());
        Assert.Equal((60, true), player.WinRound());

        int roundsWithoutPurchase = 0;
        while (!player.AllBought)
        {
            roundsWithoutPurchase = player.WinRound().bought ? 0 : roundsWithoutPurchase + 1;
            Assert.True(
                roundsWithoutPurchase < 2,
                $"nothing affordable in rounds {player.Level - 1} and {player.Level}"
            );
            // Turns an economy in which the player can never buy everything into a failure instead
            // of an endless loop.
            Assert.True(player.Level < 200);
        }
        Assert.InRange(player.Level, 70, 90);
    }

    [Fact]
    public void Viewers_grow_from_dozens_to_tens_of_thousands_and_a_loss_pays_half()
    {
        var core = ShellConfigs.Core();
        var player = new Player(core);
        Assert.InRange(player.Viewers, 12, 99);
        for (int i = 0; i < 80; i++)
            player.WinRound();
        Assert.InRange(player.Viewers, 10_000, 99_999);
        // Once the room is complete the audience levels off rather than running away.
        for (int i = 0; i < 20; i++)
            player.WinRound();
        Assert.InRange(player.Viewers, 10_000, 99_999);
        Assert.Equal(0.5f, core.OnLoseRewardMutiplier);
        Assert.Equal(
            new[] { GameType.Hopvault, GameType.Quiltrace, GameType.Binvora, GameType.Zestmark },
            core.GamesOrder
        );
    }
}
