using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Tesselkit.Modules.Input;

namespace Vorlane7.Glowdeck.UI;

/// <summary>Zestmark's hint, shown from the start of the round until the player has pressed and released once.</summary>
public sealed class UIPTutorZMRK : UIWindowDependentPanel
{
    public SceneObject? _tutorO;

    private MInput? _input;

    public override async Task OnCreation() => _input = await Managers.ResolveAsync<MInput>();

    public override void OnShowBegin()
    {
        _tutorO?.SetActive(true);
        if (_input is null)
            return;
        // A pointer that is up when the round starts has not answered the hint yet: wait for a
        // whole press, so that the player sees what to do before it goes.
        ShowtimeDisposables.Add(
            _input
                .IsPressed.SkipWhile(pressed => !pressed)
                .Where(pressed => !pressed)
                .Take(1)
                .Subscribe(_ => _tutorO?.SetActive(false))
        );
    }
}
