using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;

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

    public override void OnShowBegin() => Lead();

    private async void Lead()
    {
        _tutorO?.SetActive(false);
        if (_data is null || _games is null || _data.HopvaultLevel.Value != 0)
            return;
        _tutorO?.SetActive(true);
        var level = await _games.CurrentHVLevel.Where(l => l is not null).FirstAsync(DestroyToken);
        // A panel hidden while it waited belongs to a round that is over.
        if (!SceneObject.ActiveInHierarchy || level!.TutorTarget is not { } target)
            return;
        if (_finterParent is not null)
            TutorFinger.Place(_finterParent, _games.CurrentGameCam.Value, target.Transform.Position);
        ShowtimeDisposables.Add(target.OnRotated.Take(1).Subscribe(_ => _tutorO?.SetActive(false)));
    }
}
