/*
 * Plays the chest room through taps and simulated time, and checks the screen, the shared data and
 * the settings store after each stage. Room builds the scene, shows the screen and offers
 * OpenNext, which taps a closed chest and waits for it to open. The first test goes through all
 * nine chests, the refills of keys and a second showing; the theory covers rooms with fewer real
 * prizes than chests. Keys, money and the skin collection are shared between the screen and the
 * tests through the bed.
 */
using _Scripts._UI;
using Glowdeck.Engine;
using Vorlane7.Zestmark.Configs;
using Vorlane7.Zestmark.Content;
using Vorlane7.Zestmark.Managers;
using Xunit;
using static Vorlane7.Zestmark.Content.ZMChestRoom;

namespace Glowdeck.Tests.Games.Shooter;

public sealed class ChestRoomTests
{
    /// <summary>The chest room opened in the shooter's scene with some money and every skin but the first locked.</summary>
    private sealed class Room : IDisposable
    {
        public readonly ShooterScreenBed Bed;
        public readonly ChestsScreen Screen;

        /// <summary>
        /// The order matters: the configuration is changed while the bed is built and the skins are
        /// unlocked before Show, because the screen draws its rewards when it is shown.
        /// </summary>
        public Room(Action<ChestsConfig>? chests = null, bool allSkinsUnlocked = false)
        {
            Bed = new ShooterScreenBed(
                new[] { ZMChestRoom.Screen() },
                stored: s => s.SetInt("Money", 100),
                configure: config => chests?.Invoke(config.chestsConfig!)
            );
            if (allSkinsUnlocked)
                foreach (var skin in Bed.Stage.Collection.Items.SelectMany(page => page))
                    skin.IsUnlocked = true;
            Screen = Bed.Show<ChestsScreen>();
        }

        public CData Data => Bed.Data;

        /// <summary>
        /// A chest counts as shut by its locked button's own active flag, so the result does not
        /// depend on whether the screen itself is in sight.
        /// </summary>
        public List<ChestItemUI> Shut =>
            Screen.chestUIs.Where(c => c.LockedButton!.SceneObject.ActiveSelf).ToList();

        /// <summary>Taps the first chest still closed and waits until it has opened.</summary>
        public ChestItemUI OpenNext()
        {
            // Shut goes by the button alone, so IsOpened is tested too. First throws when no such
            // chest is left, which fails the test at once.
            var chest = Shut.First(c => !c.IsOpened);
            Bed.Tap(chest.LockedButton!.SceneObject);
            // The callers check keys, rewards and buttons straight after this, so the wait has to
            // outlast the opening.
            Bed.Seconds(0.7f);
            return chest;
        }

        public bool Shows(SceneObject? part) => part is { ActiveInHierarchy: true };

        public void Dispose() => Bed.Dispose();
    }

    [Fact]
    public void Three_keys_open_three_chests_more_keys_open_the_rest_and_continue_leaves_with_every_prize_won()
    {
        using var room = new Room();
        var screen = room.Screen;
        var data = room.Data;
        // Single also proves that exactly one of the nine rewards is a skin, which is the one
        // shown as the best reward.
        var skin = Assert.Single(screen.Rewards, r => r.type == ChestsScreen.RewardType.Skin).skin!;
        Assert.Same(skin.Preview, screen.bestRewardPreview!.Sprite);
        Assert.Equal(9, screen.Rewards.Count);
        Assert.Equal(3, data.Keys.Value);
        Assert.True(room.Shows(screen.chooseChestLabel) && room.Shows(screen.keysParent));
        Assert.All(screen.keys, k => Assert.True(k.IsOn));

        // Every second one closed chest stirs.
        room.Bed.Seconds(1.05f);
        // The check falls just past the one second mark, so one stir has begun and the next is not
        // yet due.
        Assert.Single(screen.chestUIs, c => c.animator!.GetCurrentStateInfo(0).IsName("Idle"));

        var opened = new List<ChestItemUI> { room.OpenNext(), room.OpenNext() };
        // Key icons go out from the end of the row: two keys spent of three leave only the first
        // one lit.
        Assert.Equal(new[] { true, false, false }, screen.keys.Select(k => k.IsOn));
        opened.Add(room.OpenNext());
        Assert.Equal(0, data.Keys.Value);
        Assert.False(room.Shows(screen.chooseChestLabel) || room.Shows(screen.keysParent));
        Assert.True(room.Shows(screen.adButton!.SceneObject));
        // The refill button comes up at once, but the leave button is held back and appears within
        // the 1.6 s waited below.
        Assert.False(room.Shows(screen.noButton!.SceneObject));
        room.Bed.Seconds(1.6f);
        Assert.True(room.Shows(screen.noButton.SceneObject));
        Assert.Equal(3, room.Bed.Sounds.Count(s => s == SoundType.OpenChest));

        // Out of keys a tap on a chest opens nothing, and leaves it ready for the next key.
        var tried = room.Shut[0];
        room.Bed.Tap(tried.LockedButton!.SceneObject);
        // A reward leaves the list when its chest opens, so three openings turn nine into six and
        // the failed tap takes none.
        Assert.Equal(6, screen.Rewards.Count);
        Assert.True(tried.LockedButton.IsInteractable && !tried.IsOpened);

        room.Bed.Tap(MoreKeysCaption);
        Assert.Equal(3, data.Keys.Value);
        Assert.False(room.Shows(screen.adButton.SceneObject) || room.Shows(screen.noButton.SceneObject));
        for (int i = 0; i < 3; i++)
            opened.Add(room.OpenNext());
        room.Bed.Tap(MoreKeysCaption);
        // The reveal of the leave button pending from the last time is not left to pop up now.
        room.Bed.Seconds(1.6f);
        Assert.False(room.Shows(screen.noButton.SceneObject));
        for (int i = 0; i < 3; i++)
            opened.Add(room.OpenNext());
        Assert.Contains(tried, opened);
        Assert.Equal(9, opened.Count);

        Assert.Empty(screen.Rewards);
        Assert.True(room.Shows(screen.continueBtn!.SceneObject));
        Assert.False(room.Shows(screen.adButton.SceneObject) || room.Shows(screen.noButton.SceneObject));
        // With all nine chests open, each configured money prize has been paid once, so the
        // balance is the starting 100 plus their sum, whatever order they were drawn in. The store
        // must hold the same sum.
        var prizes = ZMManagers.Chests(null).possibleRewards.Sum(r => r.amount);
        Assert.Equal(100 + prizes, data.Money.Value);
        Assert.Equal(100 + prizes, room.Bed.Engine.Store.GetInt("Money"));
        var skinChest = Assert.Single(opened, c => c.skinReward!.SceneObject.ActiveSelf);
        Assert.Same(skin.Preview, skinChest.skinReward!.Sprite);
        Assert.True(skin.IsUnlocked);
        Assert.Same(skin, room.Bed.Stage.Collection.SelectedItem.Value);
        // The skin's chest is left out because it shows a picture of the skin in place of a money
        // prize.
        Assert.All(opened.Where(c => c != skinChest), c => Assert.True(c.moneyReward!.ActiveSelf));
        Assert.Empty(room.Shut);

        // With every chest open, none stirs.
        room.Bed.Seconds(2.1f);
        Assert.DoesNotContain(screen.chestUIs, c => c.animator!.GetCurrentStateInfo(0).IsName("Idle"));

        room.Bed.Tap(ContinueCaption);
        room.Bed.Frames(30);
        Assert.False(screen.SceneObject.ActiveInHierarchy);

        // A new showing shuts every chest again and draws afresh.
        var again = room.Bed.Show<ChestsScreen>();
        Assert.Equal(9, again.Rewards.Count);
        Assert.Equal(9, room.Shut.Count);
        Assert.All(again.chestUIs, c => Assert.True(c.LockedButton!.IsInteractable && !c.IsOpened));
        // The nine openings cost nine keys, yet the new showing starts with three again.
        Assert.Equal(3, data.Keys.Value);
    }

    /// <summary>
    /// The last number is the money prizes plus one for the skin, if any skin is still locked: 1 +
    /// 0 = 1, 0 + 1 = 1 and 2 + 1 = 3.
    /// </summary>
    public static TheoryData<int, bool, int> RoomsThatRunOut =>
        new()
        {
            // money prizes configured, every skin unlocked, prizes to win
            { 1, true, 1 },
            { 0, false, 1 },
            { 2, false, 3 },
        };

    [Theory]
    [MemberData(nameof(RoomsThatRunOut))]
    public void A_room_filled_up_with_empty_chests_is_finished_when_its_last_real_prize_is_won(
        int moneyPrizes,
        bool allSkinsUnlocked,
        int prizes
    )
    {
        using var room = new Room(
            chests => chests.possibleRewards = chests.possibleRewards.Take(moneyPrizes).ToList(),
            allSkinsUnlocked
        );
        var screen = room.Screen;
        // The list is filled up to one reward per chest, even where there is just one real prize.
        Assert.Equal(9, screen.Rewards.Count);
        if (allSkinsUnlocked)
        {
            // With no skin left to win, the money picture stands in as the best reward.
            Assert.Same(screen.moneyPreview, screen.bestRewardPreview!.Sprite);
            Assert.DoesNotContain(screen.Rewards, r => r.type == ChestsScreen.RewardType.Skin);
        }

        for (int i = 0; i < prizes; i++)
        {
            if (room.Data.Keys.Value == 0)
                room.Bed.Tap(MoreKeysCaption);
            room.OpenNext();
        }
        // One reward goes per opening, leaving 8 after one prize and 6 after three. The continue
        // button is already due here, so the real prizes must be drawn before the empty ones.
        Assert.Equal(8 - prizes + 1, screen.Rewards.Count);
        Assert.True(room.Shows(screen.continueBtn!.SceneObject));
        Assert.False(room.Shows(screen.chooseChestLabel) || room.Shows(screen.adButton!.SceneObject));

        // The chests left hold nothing: a tap opens none of them and takes no key.
        int keys = room.Data.Keys.Value;
        int money = room.Data.Money.Value;
        room.Bed.Tap(room.Shut[0].LockedButton!.SceneObject);
        room.Bed.Seconds(0.7f);
        Assert.Equal((keys, money), (room.Data.Keys.Value, room.Data.Money.Value));
        Assert.Equal(9 - prizes, room.Shut.Count);
        room.Bed.Tap(ContinueCaption);
        room.Bed.Frames(30);
        Assert.False(screen.SceneObject.ActiveInHierarchy);
    }
}
