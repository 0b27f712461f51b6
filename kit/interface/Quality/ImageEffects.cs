using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules;
using Vorlane7.Utils;

namespace Vorlane7.GameGraphics;

/// <summary>
/// Draws the main camera's picture off screen, at the size the graphics level asks for, and shows
/// it full screen through the camera of its own object, which draws no geometry of its own.
/// </summary>
public sealed class ImageEffects : Component
{
    private const string InputSamplerName = "_InputSampler{0}";
    private const string InputSamplerSizeName = "_InputSampler{0}Size";

    private RenderTexture? _mainCameraRT;
    private Camera? _imageEffectsCamera;
    private Camera? _prevMainCamera;
    private Vector2 _screenSize;
    private readonly List<RenderTexture> _tempRT = new();
    private readonly List<(string Texture, string Size)> _inputSamplerCache = new();

    /// <summary>The enabled state given back to the main camera at every drawing.</summary>
    public bool mainCameraEnabled = true;

    /// <summary>The camera whose picture is processed; the engine's main camera when not set.</summary>
    public Camera? MainCamera;

    private IQualityManager? qualityManager;
    private Vector2 _screenSizeOrigin;
    private bool _subscribed;
    private Camera? _listenedCamera;

    protected override async void OnLifecycleEnable()
    {
        ListenToOwnCamera(true);
        var contract = await Modules.All.ResolveWhileAlive<CQM>(this);
        if (contract is null)
            return;
        qualityManager = contract.QualityManager.Value;
        // Until the effect has been set up the object stays off; the enabling that set-up itself
        // causes must not switch it off again, or the effect could never start.
        if (_mainCameraRT is null)
            SceneObject.SetActive(false);
    }

    protected override void OnLifecycleDisable()
    {
        ListenToOwnCamera(false);
        Clear();
        SetSubscriptions(false);
    }

    /// <summary>(Re)builds the off-screen picture for the level's data and switches the effect on.</summary>
    public void Initialize()
    {
        Clear();
        var data = qualityManager?.CurrentQualityData;
        if (data is { PostProcessEnabled: false })
        {
            Enabled = false;
            if (GetComponent<Camera>() is { } own)
                own.Enabled = false;
            return;
        }
        if (!MainCamera.IsAlive())
            MainCamera = Camera.Main;
        // Without a camera to show it, a main camera drawing off screen would leave the screen black.
        var effectsCamera = GetComponent<Camera>();
        if (!MainCamera.IsAlive() || effectsCamera is null)
            return;

        if (_screenSizeOrigin == Vector2.Zero)
            _screenSizeOrigin = GameEngine.Current.Screen.Size;
        _screenSize = _screenSizeOrigin;
        if (data is not null)
            _screenSize = _screenSizeOrigin * ScaleOf(data.GeneralDownsample);

        if (_mainCameraRT is null)
        {
            _mainCameraRT = new RenderTexture(
                Math.Max(1, (int)_screenSize.X),
                Math.Max(1, (int)_screenSize.Y),
                "Main Camera RT"
            )
            {
                Samples = Math.Max(1, QualityConfigurations.Current.AntiAliasing),
                Filter = TextureFilter.Linear,
            };
            MainCamera!.Target = _mainCameraRT;
            _prevMainCamera = MainCamera;
        }

        _imageEffectsCamera = effectsCamera;
        _imageEffectsCamera.CullingMask = 0;
        _imageEffectsCamera.Clear = ClearMode.Nothing;

        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
        Vorlane7Log.Log("ImageEffects initialized.");
    }

    private static float ScaleOf(GeneralDownsample downsample) =>
        downsample switch
        {
            GeneralDownsample.Downsample2x2 => 0.5f,
            GeneralDownsample.Downsample4x4 => 0.25f,
            _ => 1f,
        };

    /// <summary>Gives the main camera the screen back and lets the off-screen picture go.</summary>
    private void Clear()
    {
        if (MainCamera.IsAlive() && MainCamera!.Target == _mainCameraRT)
            MainCamera.Target = null;
        _mainCameraRT?.Release();
        _mainCameraRT = null;
    }

    protected override void OnFrameUpdate()
    {
        if (!MainCamera.IsAlive())
            return;
        Transform.Position = MainCamera!.Transform.Position;
        Transform.Rotation = MainCamera.Transform.Rotation;
    }

    private void ListenToOwnCamera(bool listen)
    {
        if (_listenedCamera is not null)
            _listenedCamera.BeforeRender -= OnBeforeRender;
        _listenedCamera = listen ? GetComponent<Camera>() : null;
        if (_listenedCamera is not null)
            _listenedCamera.BeforeRender += OnBeforeRender;
    }

    private void OnBeforeRender(Camera _)
    {
        if (MainCamera != _prevMainCamera)
            RefreshCamera();
        if (!MainCamera.IsAlive() || _imageEffectsCamera is null)
            return;
        _imageEffectsCamera.Depth = MainCamera!.Depth + 1;
        _imageEffectsCamera.FieldOfView = MainCamera.FieldOfView;
        SetInputSampler(_mainCameraRT, 0);
        if (_mainCameraRT is not null)
            _imageEffectsCamera.DrawTexture(_mainCameraRT);
        foreach (var temporary in _tempRT)
            temporary.Release();
        _tempRT.Clear();
        MainCamera.Enabled = mainCameraEnabled;
    }

    /// <summary>Moves the off-screen target from the camera it was on to the one now named.</summary>
    private void RefreshCamera()
    {
        if (_prevMainCamera.IsAlive() && _prevMainCamera!.Target == _mainCameraRT)
            _prevMainCamera.Target = null;
        if (MainCamera.IsAlive())
            MainCamera!.Target = _mainCameraRT;
        _prevMainCamera = MainCamera;
    }

    /// <summary>Publishes a texture and its size to effect shaders under the input's names.</summary>
    private void SetInputSampler(Texture? texture, int index)
    {
        for (int i = _inputSamplerCache.Count; i <= index; i++)
            _inputSamplerCache.Add(
                (string.Format(InputSamplerName, i), string.Format(InputSamplerSizeName, i))
            );
        var (textureName, sizeName) = _inputSamplerCache[index];
        var globals = ShaderGlobals.Current;
        globals.SetTexture(textureName, texture);
        if (texture is not null)
            globals.SetVector(
                sizeName,
                new Vector4(texture.Width, texture.Height, 1f / texture.Width, 1f / texture.Height)
            );
    }

    private void SetSubscriptions(bool subscribe)
    {
        if (_subscribed == subscribe || qualityManager is null)
            return;
        if (subscribe)
            qualityManager.OnQualityChanged += Initialize;
        else
            qualityManager.OnQualityChanged -= Initialize;
        _subscribed = subscribe;
    }
}
