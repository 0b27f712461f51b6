/*
 * Steps through an ordered list of platform indices and aims the shell's finger at the platform
 * whose turn it is. OnSystemEnable fills the list and resets the step before it calls
 * PointTheFinger, and OnSystemDisable takes the finger back through LetGoOfTheFinger.
 */
using Glowdeck.Engine;
using Loomwork.Core;
using R3;
using Vorlane7.Binvora.Components;
using Vorlane7.Binvora.Infos;
using Vorlane7.Glowdeck.AppManagers;
using ShellManagers = Tesselkit.Core.ManagersCore.Managers;

namespace Vorlane7.Binvora.Systems;

public sealed partial class SItemMoving
{
    /// <summary>
    /// A position in _tutorStepsOrder, not a platform index: with the order 2, 0, step 0 means
    /// platform 2 and step 2 is past the end.
    /// </summary>
    private readonly ReactiveProperty<int> _currentTutorStep = new();
    private List<int> _tutorStepsOrder = new();

    /// <summary>Whether the level has tutorial platforms; asked afresh every time.</summary>
    private bool _isTutorial =>
        CBinvoraTutorialPlatform
            .GetAllEntities()
            .Any(e => e.EComponent<CBinvoraTutorialPlatform>() is { IsActiveAndEnabled: true });

    /// <summary>Whether the platform is the one the current step names; past the last step none is.</summary>
    private bool IsTutorStep(PlatformInfo platform) =>
        _currentTutorStep.Value < _tutorStepsOrder.Count
        && platform.InTutorIndex == _tutorStepsOrder[_currentTutorStep.Value];

    /// <summary>
    /// Stays null until PointTheFinger has its manager, so LetGoOfTheFinger does nothing if the
    /// tutorial never started.
    /// </summary>
    private MGames? _fingerOwner;

    private async Task PointTheFinger()
    {
        var games = await ShellManagers.ResolveAsync<MGames>();
        // The scene may have gone during the await, so nothing is subscribed then.
        if (games is null || IsDestroyed)
            return;
        _fingerOwner = games;
        // Subscribing delivers the current step at once, so the finger is placed without waiting
        // for a step to change.
        LifetimeDisposables.Add(
            _currentTutorStep.Subscribe(step =>
            {
                games.CurrentBinvoraTutorFingerTarget.Value =
                    step >= _tutorStepsOrder.Count ? null : TutorPlatform(_tutorStepsOrder[step]);
            })
        );
    }

    /// <summary>The shell's finger must not point at a platform that leaves with this scene.</summary>
    private void LetGoOfTheFinger()
    {
        if (
            _fingerOwner is { } games
            && games.CurrentBinvoraTutorFingerTarget.Value is { } target
            && target.SceneObject.Scene == SceneObject.Scene
        )
            games.CurrentBinvoraTutorFingerTarget.Value = null;
        _fingerOwner = null;
    }

    private Transform? TutorPlatform(int index) =>
        CBinvoraTutorialPlatform
            .GetAllEntities()
            .Select(e => e.EComponent<CBinvoraTutorialPlatform>())
            .FirstOrDefault(p => p is { IsActiveAndEnabled: true } && p.Index == index)
            ?.Transform;
}
