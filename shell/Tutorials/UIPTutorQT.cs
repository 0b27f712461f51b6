/*
 * Shows the hint at once, then drives it from two subscriptions to the same pressed state, which
 * last for one showing.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Modules.Input;

namespace Vorlane7.Glowdeck.UI;

/// <summary>Quiltrace's hint: gone while the player steers, back once the pointer has rested a moment.</summary>
public sealed class UIPTutorQT : UIWindowDependentPanel
{
    public float _noInputTimeToAppear = 1;
    public SceneObject? _tutorO;

    private MInput? _input;

    public override async Task OnCreation() => _input = await Managers.ResolveAsync<MInput>();

    public override void OnShowBegin()
    {
        _tutorO?.SetActive(true);
        if (_input is null)
            return;
        // Debounce passes a state on only after it has held for the set time. With 1 second, a new
        // press 0.4 seconds after a release restarts the wait, and a long hold yields true, which
        // the filter drops.
        ShowtimeDisposables.Add(
            _input
                .IsPressed.Debounce(TimeSpan.FromSeconds(_noInputTimeToAppear))
                .Where(pressed => !pressed)
                .Subscribe(_ => _tutorO?.SetActive(true))
        );
        ShowtimeDisposables.Add(
            _input.IsPressed.Where(pressed => pressed).Subscribe(_ => _tutorO?.SetActive(false))
        );
    }
}
