using Tesselkit.Core.Extensions;
using Vorlane7.Gui;
using Vorlane7.Zestmark.Managers;
using Vorlane7.Zestmark.UI;

namespace Vorlane7.Zestmark.Gui;

/// <summary>A level won: what it paid, the threefold offer, and on to the gift of a skin.</summary>
public sealed class WinScreen : ResultScreen
{
    protected override SoundType Greeting => SoundType.LevelComplete;

    /// <summary>What the level collected, and the table's reward for the level played (the last entry past its end).</summary>
    protected override int LevelReward(CGame game, CConfig config)
    {
        var table = config.Core.levelRewards;
        int fixedReward = table.Count == 0 ? 0 : table[Math.Clamp(game.LvlNum.Value, 0, table.Count - 1)];
        return game.CurrentReward.Value + fixedReward;
    }

    public override void GetReward(int x3Reward)
    {
        _data!.Money.AddCapped(x3Reward);
        ToGift();
    }

    protected override void Continue() => ToGift();

    private void ToGift() => _ui!.GuiManager.Value?.Show<GiftSkinScreen>(DisplayMode.Screen);
}
