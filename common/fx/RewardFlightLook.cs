using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using static Glowdeck.Art.Widgets.Kit;

namespace Kestrune.Common.FX;

/// <summary>
/// The look of a reward flight: a coin icon, and a bonus card whose coins burst out and fly into
/// the money counter at the top.
/// </summary>
public static class RewardFlightLook
{
    private const float IconSize = 96;
    private const int Coins = 14;

    // Above every screen of the game, so that the card and its counter show over a running game.
    private const int StageOrder = 1000;

    // Where the card's amount sits in the flight layer, which is centred on the screen.
    private static readonly Vector2 AmountOnCard = new(0, 0);

    /// <summary>One flying coin.</summary>
    public static Template CoinIcon { get; } =
        new(
            "RewardCoin",
            () =>
            {
                var obj = new SceneObject("RewardCoin", rect: true);
                obj.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize));
                var image = obj.AddComponent<Image>();
                image.Sprite = Icons.Get(Icon.Coin);
                image.PreserveAspect = true;
                image.TakesPointer = false;
                return obj;
            }
        );

    /// <summary>
    /// A screen with the money counter, a bonus card and the animator over them, tuned in screen
    /// pixels; <c>Stage().SpawnReward()</c> sends the card's coins to the counter.
    /// </summary>
    public static RewardAnimator Stage()
    {
        var counter = MoneyCounter(out _, 1250).Pinned(new Vector2(0, 1), new Vector2(60, -80));
        counter.RectTransform!.Pivot = new Vector2(0, 1);
        var card = Card(
                new Vector2(820, 640),
                Heading("DAILY BONUS"),
                CoinAmount(out _, 250),
                PrimaryButton("CLAIM")
            )
            .CentredAt(540, 1000);
        var flights = new SceneObject("Rewards", rect: true);
        flights.RectTransform!.Stretch();

        var root = CanvasRoot("RewardFlight", StageOrder, Backdrop(), counter, card, flights);
        var animator = root.AddComponent<RewardAnimator>();
        animator.ignoreTimeScale = true;
        animator.rewardNumber = Coins;
        animator.rewardTemplate = CoinIcon;
        animator.rewardParent = flights.RectTransform;
        animator.target = counter.Transform.Find("Icon") ?? counter.Transform;
        animator.spawnRadius = 160;
        animator.spawnTime = 0.6f;
        animator.startScale = 1.4f;
        animator.scaleStep = 0.04f;
        animator.floatDistance = 70;
        animator.moveToTargetTime = 0.7f;
        animator.fadeOutTime = 0.12f;
        animator.finalScale = 0.45f;
        animator.scaleEasing = Ease.InQuad;
        return animator;
    }

    /// <summary>The stage with a flight just sent from the card's amount; 1.4 s later the coins trail up to the counter.</summary>
    public static SceneObject Showcase()
    {
        var animator = Stage();
        animator.SpawnReward(originOffset: AmountOnCard);
        return animator.SceneObject;
    }
}
