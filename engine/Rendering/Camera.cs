using System.Numerics;

namespace Glowdeck.Engine;

public enum ClearMode
{
    Sky,
    SolidColor,
    DepthOnly,
    Nothing,
}

/// <summary>A ray from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}

/// <summary>
/// A view into the scene: perspective or orthographic, drawn in order of depth onto the screen or
/// into a render texture. Screen points are game pixels with y up.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public float Depth { get; set; }
    public ClearMode Clear { get; set; } = ClearMode.Sky;
    public Color Background { get; set; } = Color.Hex("#1B1533");
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>The part of the screen drawn into, as fractions (0 to 1).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public Atmosphere Atmosphere { get; set; } = new();

    /// <summary>Drawn into this texture instead of the screen when set.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Which extra pictures of the scene image effects ask this camera to keep.</summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>
    /// Raised for every enabled camera as a drawing begins, before the cameras are put in order of
    /// depth, so that a handler may still change this camera's depth or target for that drawing.
    /// </summary>
    public event Action<Camera>? BeforeRender;

    internal Texture? PendingPicture { get; private set; }

    /// <summary>
    /// Covers this camera's viewport with the texture in its next drawing, scaled to fit with smooth
    /// filtering, after the camera's clearing and before any geometry: how an image effect shows
    /// a picture that another camera drew off screen.
    /// </summary>
    public void DrawTexture(Texture texture) => PendingPicture = texture;

    internal void RaiseBeforeRender() => BeforeRender?.Invoke(this);

    internal Texture? TakePendingPicture()
    {
        var picture = PendingPicture;
        PendingPicture = null;
        return picture;
    }

    /// <summary>The first enabled camera tagged as the main camera.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in GameEngine.Current.Registry<Camera>().Items)
                if (c.SceneObject.CompareTag(Tags.MainCamera))
                    return c;
            return null;
        }
    }

    internal override void EngineEnable() => GameEngine.Current.Registry<Camera>().Add(this);

    internal override void EngineDisable() => GameEngine.Current.Registry<Camera>().Remove(this);

    /// <summary>The pixel rectangle drawn into.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            return new Rect(Viewport.X * w, Viewport.Y * h, Viewport.Width * w, Viewport.Height * h);
        }
    }

    private (float W, float H) TargetSize =>
        Target is not null
            ? (Target.Width, Target.Height)
            : (GameEngine.Current.Screen.Width, GameEngine.Current.Screen.Height);

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1;
        }
    }

    /// <summary>World to view space: the camera at the origin looking along +z.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world =
                Matrix4x4.CreateFromQuaternion(Transform.Rotation)
                * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>View to clip space (row vectors), z from -1 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClip,
                f = FarClip;
            if (Orthographic)
            {
                float h = OrthographicSize,
                    w = h * Aspect;
                return new Matrix4x4(
                    1 / w,
                    0,
                    0,
                    0,
                    0,
                    1 / h,
                    0,
                    0,
                    0,
                    0,
                    2 / (f - n),
                    0,
                    0,
                    0,
                    -(f + n) / (f - n),
                    1
                );
            }
            float ys = 1f / MathF.Tan(FieldOfView * Mathx.Deg2Rad / 2),
                xs = ys / Aspect;
            return new Matrix4x4(
                xs,
                0,
                0,
                0,
                0,
                ys,
                0,
                0,
                0,
                0,
                (f + n) / (f - n),
                1,
                0,
                0,
                -2 * f * n / (f - n),
                0
            );
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        var r = PixelRect;
        return new Vector2((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height);
    }

    public Vector2 ViewportToScreenPoint(Vector2 viewport)
    {
        var r = PixelRect;
        return new Vector2(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height);
    }

    /// <summary>The world point at a viewport position and a distance in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(new Vector2(viewport.X, viewport.Y));
        float along = Vector3.Dot(ray.Direction, Transform.Forward);
        return Orthographic
            ? ray.Origin + Transform.Forward * (viewport.Z - NearClip)
            : ray.Origin + ray.Direction * ((viewport.Z - NearClip) / along) + Vector3.Zero;
    }

    /// <summary>A viewport position (0 to 1) and the distance along the camera's forward axis.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var view = Vector3.Transform(world, ViewMatrix);
        float w = clip.W == 0 ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1) / 2, (clip.Y / w + 1) / 2, view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var s = ViewportToScreenPoint(new Vector2(v.X, v.Y));
        return new Vector3(s, v.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        Matrix4x4.Invert(ViewProjection, out var inverse);
        float x = viewport.X * 2 - 1,
            y = viewport.Y * 2 - 1;
        var near = Unproject(new Vector4(x, y, -1, 1), inverse);
        var far = Unproject(new Vector4(x, y, 1, 1), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(clip, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
