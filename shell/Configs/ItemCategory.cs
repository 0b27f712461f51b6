namespace Vorlane7.Glowdeck.Configs;

/// <summary>The shop's tabs.</summary>
public enum ItemCategory
{
    Cloths = 0,
    Room = 1,
    Equipment = 2,
}
