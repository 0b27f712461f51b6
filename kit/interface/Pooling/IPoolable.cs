namespace Vorlane7.Gui.GuiPool;

/// <summary>A component told when the kit's pools hand its object out and take it back.</summary>
public interface IPoolable
{
    void OnSpawn();

    void OnUnspawn();
}
