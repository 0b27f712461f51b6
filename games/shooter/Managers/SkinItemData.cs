namespace Vorlane7.Zestmark.Managers;

/// <summary>The stored state of one skin.</summary>
public sealed class SkinItemData
{
    public bool IsUnlocked;
}
