using System.Numerics;
using Glowdeck.Engine;
using Tesselkit.Core.Extensions;

namespace Vorlane7.DevTools;

/// <summary>
/// A photo booth for making item pictures in the editor: a copy of a camera that draws into a
/// render texture on a clear background, and a walk through a collection that shows each item
/// in turn and names its shot. The game itself never takes photos.
/// </summary>
public sealed class RenderToTexture : Component
{
    public Camera? _targetCamera;
    public Vector2 _textureSize = new(256, 256);
    public Camera? _photoCam;
    public SceneObject? _camObject;
    public RenderTexture? _renderTexture;
    public string _filePath = "";
    public string _fileName = "";
    public Transform? _collection;
    public bool _nameFilesAccordingToObjectsNames = true;
    public string _customCollectionShotNameWithIterator = "";
    public bool _overrideExistingFiles = true;

    /// <summary>The names formed by the last walk through the collection, in order.</summary>
    public List<string> ShotNames { get; } = new();

    /// <summary>Photos are taken only in the editor; in the game this does nothing.</summary>
    public void TakePhoto() { }

    public void TakePhoto(string customFileName) { }

    /// <summary>Replaces the photo camera with a fresh copy of the target camera drawing into a new texture.</summary>
    public void CreatePhotoCam()
    {
        if (_camObject is not null)
            SceneObject.Destroy(_camObject);
        _renderTexture?.Release();
        if (_targetCamera is null)
            return;
        _camObject = new SceneObject(_targetCamera.Name, Transform);
        _camObject.Transform.Position = _targetCamera.Transform.Position;
        _camObject.Transform.Rotation = _targetCamera.Transform.Rotation;
        _photoCam = _camObject.AddComponent<Camera>();
        CopySettings(_targetCamera, _photoCam);
        _renderTexture = new RenderTexture((int)_textureSize.X, (int)_textureSize.Y, "photo");
        _photoCam.Target = _renderTexture;
        _photoCam.Clear = ClearMode.SolidColor;
        _photoCam.Background = new Color(0, 0, 0, 0);
    }

    /// <summary>Shows each item of the collection alone for a frame and names its shot.</summary>
    public async Task TakeCollectionShots()
    {
        if (_collection is null)
        {
            GameLog.Info("Collection object not set.");
            return;
        }
        ShotNames.Clear();
        var items = _collection.Children.ToList();
        foreach (var item in items)
            item.SceneObject.SetActive(false);
        GameLog.Info("[RenderToTexture]: Starting to take shots of collection items.");
        int count = 0;
        foreach (var item in items)
        {
            count++;
            item.SceneObject.SetActive(true);
            await TimeSpan.FromTicks(1);
            string name = _nameFilesAccordingToObjectsNames
                ? item.SceneObject.Name
                : $"{_customCollectionShotNameWithIterator}({count})";
            Photograph(name);
            item.SceneObject.SetActive(false);
            await TimeSpan.FromTicks(1);
        }
        GameLog.Info("[RenderToTexture]: All collection items were shot.");
    }

    // Writing the picture is the editor's business; here the shot only gets its name.
    private void Photograph(string name) => ShotNames.Add(name);

    private static void CopySettings(Camera from, Camera to)
    {
        to.FieldOfView = from.FieldOfView;
        to.Orthographic = from.Orthographic;
        to.OrthographicSize = from.OrthographicSize;
        to.NearClip = from.NearClip;
        to.FarClip = from.FarClip;
        to.Depth = from.Depth;
        to.CullingMask = from.CullingMask;
        to.Atmosphere = from.Atmosphere;
    }
}
