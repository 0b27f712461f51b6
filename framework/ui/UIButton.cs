using Glowdeck.Engine;
using R3;

namespace Tesselkit.Core.UI;

/// <summary>
/// The toolkit button on its object as the window manager sees it: its clicks reach the manager,
/// and the click filters take them as a stream. Adds a button to its object when there is none.
/// </summary>
public sealed class UIButton : Component, IUIButton
{
    private Button? _button;

    // Looked up on first use: an entity's creation may read the clicks of a button below it
    // before the button's own creation has run.
    public Button Button => _button ??= GetComponent<Button>() ?? SceneObject.AddComponent<Button>();

    public Observable<Unit> OnClick => Button.Clicked;
}
