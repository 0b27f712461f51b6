using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;
using Vorlane7.Hopvault.Components;

namespace Vorlane7.Glowdeck.UI;

/// <summary>Hopvault's first level: a finger on the tile to turn, gone once that tile has turned.</summary>
public sealed class UIPTutorHV : UIWindowDependentPanel
{
    public SceneObject? _tutorO;
    public RectTransform? _finterParent;

    private MData? _data;
    private MGames? _games;

    public override async Task OnCreation()
    {
        _data = await Managers.ResolveAsync<MData>();
        _games = await Managers.ResolveAsync<MGames>();
    }

    public override void OnShowBegin()
    {
        _tutorO?.SetActive(false);
        if (_data is null || _games is null || _data.HopvaultLevel.Value != 0)
            return;
        _tutorO?.SetActive(true);
        ShowtimeDisposables.Add(
            _games
                .CurrentHVLevel.Where(level => level is not null)
                .Take(1)
                .Subscribe(level => PointAt(level!))
        );
    }

    private void PointAt(HVLevel level)
    {
        // Without a tutor tile the hint stays where the template put it.
        if (level.TutorTarget is not { } target)
            return;
        if (_finterParent is not null)
            TutorFinger.Place(_finterParent, _games!.CurrentGameCam.Value, target.Transform.Position);
        ShowtimeDisposables.Add(target.OnRotated.Take(1).Subscribe(_ => _tutorO?.SetActive(false)));
    }
}
