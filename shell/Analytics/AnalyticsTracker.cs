using Glowdeck.Engine;

namespace Vorlane7.Glowdeck;

/// <summary>
/// Reports the shell's level and item events. The events stay on the machine: they are appended
/// to a log file beside the settings store.
/// </summary>
public static class AnalyticsTracker
{
    public const string Level_start = "Level_start";
    public const string Level_fail = "Level_fail";
    public const string Level_win = "Level_win";
    public const string Item_bought = "Buy_item ";
    public const string Item_level = "Item_level ";

    /// <summary>The name under which the player's level-up is recorded.</summary>
    public const string Level_up = "Level_up";

    private static readonly RunLocal<bool> s_logToConsole = new(() => false);

    /// <summary>Also writes each event to the engine's error log.</summary>
    public static bool LogToConsole
    {
        get => s_logToConsole.Value;
        set => s_logToConsole.Value = value;
    }

    public static void PlayerLevel(int level) => Send(Level_up, ("level", level + 1));

    public static void LevelStart(int level) => Send(Level_start, ("level", level + 1));

    public static void LevelFail(int level) => Send(Level_fail, ("level", level + 1));

    public static void LevelWin(int level) => Send(Level_win, ("level", level + 1));

    public static void ItemBought(string itemId, int level, int upgradeIteration) =>
        Send(Item_bought, ("id", itemId), ("level", level), ("upgrade", upgradeIteration));

    public static void ItemLevel(string itemId, int level) =>
        Send(Item_level, ("id", itemId), ("level", level));

    private static void Send(string name, params (string key, object value)[] parameters)
    {
        var analyticsEvent = new AnalyticsEvent(name, parameters);
        AnalyticsLog.Current.Append(analyticsEvent);
        if (LogToConsole)
            GameLog.Error(analyticsEvent.ToString());
    }
}
