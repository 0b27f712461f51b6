using Glowdeck.Engine;
using Vorlane7.Utils.GuiEffect;

namespace Vorlane7.Gui.Controllers.Elements;

/// <summary>
/// One tab of a dialog: a button with a selected and a deselected look. A disabled tab is
/// deselected, greyed and cannot be pressed.
/// </summary>
public class DialogTab : Component
{
    public string _id = "";
    public Button? _button;
    public SceneObject? _selectedView;
    public SceneObject? _deselectedView;
    public bool _selected;
    public bool _enabled = true;

    public string Id => _id;

    public Button? Button => _button;

    public virtual bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            _selectedView?.SetActive(value);
            _deselectedView?.SetActive(!value);
        }
    }

    /// <summary>
    /// Whether the tab can be chosen. This is the tab's own switch: the component itself stays on
    /// (seen as a plain component, <c>Enabled</c> is still the engine's).
    /// </summary>
    public new virtual bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_deselectedView is not null)
            {
                if (value)
                    GuiEffect.Reset(_deselectedView, this);
                else
                {
                    Selected = false;
                    GuiEffect.Desaturate(
                        _deselectedView,
                        this,
                        desaturateTextColor: true,
                        customMaterial: null
                    );
                }
            }
            else if (!value)
                Selected = false;
            if (_button is not null)
                _button.Interactable = value;
        }
    }
}
