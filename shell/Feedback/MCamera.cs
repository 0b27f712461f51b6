using Glowdeck.Engine;
using Tesselkit.Core.ManagersCore;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>Keeps the menu camera's visible width on screens of any aspect.</summary>
public sealed class MCamera : Manager<MCamera>
{
    public Camera? _mainCamera;
    public bool _applyReferenceOrthographicSize;

    // The designer's size is for a 1080 x 1920 portrait screen; kept so that a second enabling does not compound.
    private float? _referenceSize;

    public Camera? MainCamera => _mainCamera;

    protected override Task ManagerInitialization()
    {
        if (_mainCamera is null)
        {
            GameLog.Error("[CameraManager]: Main camera is not stated");
            AbortRegistration();
            return Task.CompletedTask;
        }
        if (_applyReferenceOrthographicSize)
        {
            var screen = GameEngine.Current.Screen;
            float size = _referenceSize ??= _mainCamera.OrthographicSize;
            _mainCamera.OrthographicSize = size / 1920f * 1080f / screen.Width * screen.Height;
        }
        return Task.CompletedTask;
    }
}
