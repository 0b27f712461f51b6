using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>
/// The view of the room between rounds: from the front left, a little above, so the room fills
/// the screen's middle band (below the top bars, above the buttons) and the floor in front of the
/// desk lies in the lower left, where the chat goes.
/// </summary>
public static class RoomCamera
{
    public static readonly Vector3 Position = new(-5.2f, 3.85f, -9.0f);
    public static readonly Vector3 Target = new(0.4f, 1.5f, 0.6f);
    public const float FieldOfView = 45f;
    public const float NearClip = 0.3f;
    public const float FarClip = 60f;

    private static readonly Color KeyLight = Color.Hex("#FFE7C6");
    private static readonly Color Rim = Color.Hex("#B7A8FF");

    /// <summary>Puts the camera at the room's view, relative to the room's root.</summary>
    public static void Place(Camera camera, Transform room)
    {
        camera.Transform.Position = room.TransformPoint(Position);
        camera.Transform.LookAt(room.TransformPoint(Target));
        camera.FieldOfView = FieldOfView;
        camera.NearClip = NearClip;
        camera.FarClip = FarClip;
        camera.Clear = ClearMode.Sky;
        camera.Atmosphere = Atmosphere();
    }

    /// <summary>
    /// Evening light through a big window: a warm key from the upper left, lavender sky light, a
    /// warm bounce from the floor and a cool rim; fog only far beyond the room, so it stays crisp.
    /// </summary>
    public static Atmosphere Atmosphere() =>
        new()
        {
            SkyTop = Palette.Ink,
            SkyHorizon = Color.Hex("#4A3A9A"),
            SkyBottom = Palette.Ink,
            FogEnabled = true,
            FogColor = Color.Hex("#3B2F7A"),
            FogStart = 16f,
            FogEnd = 45f,
            AmbientSky = new Color(0.78f, 0.74f, 0.92f),
            AmbientGround = new Color(0.5f, 0.4f, 0.42f),
            KeyDirection = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f)),
            KeyColor = KeyLight,
            KeyIntensity = 1f,
            RimColor = Rim,
            RimStrength = 0.3f,
        };
}
