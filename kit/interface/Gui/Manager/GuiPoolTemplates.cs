using Glowdeck.Engine;

namespace Vorlane7.Gui;

/// <summary>
/// The templates a named pool spawns screens from, found by name; it sits beside the pool.
/// </summary>
public sealed class GuiPoolTemplates : Component
{
    public List<Template> templates = new();

    public Template? Find(string name)
    {
        foreach (var template in templates)
            if (template.Name == name)
                return template;
        return null;
    }
}
