using Glowdeck.Engine;

namespace Tesselkit.Core.UI;

/// <summary>One entity to create: its template and whether it is made during the manager's creation.</summary>
public sealed class UIEntityData
{
    public Template? Template;
    public bool LoadAtStartUp;
}

/// <summary>The entities the window manager creates, in creation order.</summary>
public sealed class UIConfig
{
    public List<UIEntityData> UIEntities = new();

    /// <summary>The editor's check: an entry whose template has no entity at its root loses its template.</summary>
    public void Validate()
    {
        foreach (var entry in UIEntities)
            if (entry.Template is { } template && template.Prototype.GetComponent<UIEntity>() is null)
            {
                GameLog.Error($"[UIConfig]: {template.Name} should contain attached UIWindow script.");
                entry.Template = null;
            }
    }
}
