using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Core.UI;
using Vorlane7.Glowdeck.AppManagers;

namespace Vorlane7.Glowdeck.UI;

/// <summary>Binvora's first level: a finger on the platform that the tutorial's current step asks for.</summary>
public sealed class UIPTutorBinvora : UIWindowDependentPanel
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
        if (_data is null || _games is null || _data.BinvoraLevel.Value != 0)
            return;
        ShowtimeDisposables.Add(
            _games.CurrentBinvoraTutorFingerTarget.Subscribe(target =>
            {
                _tutorO?.SetActive(target is not null);
                if (target is not null)
                    MoveFingerToTransform(target);
            })
        );
    }

    /// <summary>
    /// How far above a platform's middle the fingertip points, in world units: at its top, where
    /// the stack stands, so that the hand leaves the weight label below the platform readable.
    /// </summary>
    public const float PointAbove = 0.45f;

    public void MoveFingerToTransform(Transform targetT)
    {
        if (_finterParent is not null)
            TutorFinger.Place(
                _finterParent,
                _games?.CurrentGameCam.Value,
                targetT.Position + targetT.Up * PointAbove
            );
    }
}
