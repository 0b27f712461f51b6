using Glowdeck.Engine;
using Vorlane7.Utils;

namespace Vorlane7.Gui;

/// <summary>Spawns screens from the pool "GuiPool", each from the template named after its type.</summary>
public class GuiFactory
{
    public const string PoolName = "GuiPool";

    protected readonly ObjectPool? _pool = ObjectPool.Find(PoolName);

    public virtual SceneObject? CreateGuiObject<T>()
        where T : GuiControllerBase => CreateGuiObject(typeof(T));

    /// <summary>The spawned screen of that type: "Vorlane7.Gui.Controllers.ScreenMessage" spawns "ScreenMessage".</summary>
    public virtual SceneObject? CreateGuiObject(Type guiType)
    {
        string name = TemplateName(guiType);
        var template = _pool?.GetComponent<GuiPoolTemplates>()?.Find(name);
        if (_pool is not { IsDestroyed: false } || template is null)
        {
            Vorlane7Log.LogErrorFormat("No such gui in GuiPool: {0}", guiType.FullName!);
            return null;
        }
        return _pool.Spawn(template);
    }

    public virtual SceneObject? CreateModalObject() => CreateGuiObject(typeof(Modal));

    public static string TemplateName(Type type) => (type.FullName ?? type.Name).Split('.')[^1];
}
