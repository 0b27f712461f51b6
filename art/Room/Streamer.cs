/*
 * Builds the seated figure as a small tree of scene objects: still legs on the root, an upper body
 * that turns at the hips, and a head that turns at the neck. Build fills each part with lit meshes
 * from Legs, Torso and Head, then hands the two moving transforms to StreamerIdle. Empty spots
 * hang from the upper body and the head, where StreamerRoom finds them by name, so worn items
 * follow the motion. Forward is -Z, and each part's numbers are measured from its own pivot.
 */
using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Room;

/// <summary>
/// The streamer, seated and facing the room's camera with both hands on the keyboard: round head,
/// friendly face, bun of hair and a hoodie. The root stands on the floor under the seat.
/// </summary>
public static class Streamer
{
    public const string UpperName = "Upper";
    public const string HeadName = "Head";
    /// <summary>
    /// StreamerRoom.SpotName returns these three names and its Spot method throws when no object
    /// bears them, so each must match an object made in Build.
    /// </summary>
    public const string GlassesSpot = "GlassesSpot";
    public const string HeadphonesSpot = "HeadphonesSpot";
    public const string WatchSpot = "WatchSpot";

    /// <summary>
    /// Moves the eyes, cheeks, mouth and glasses spot in depth and the ears sideways, but not the
    /// eye spacing, which stays 0.105 from the middle. A new value needs the face and fringe
    /// checked again.
    /// </summary>
    public const float HeadRadius = 0.3f;

    /// <summary>The hip pivot, and the neck pivot above it, that the idle motion turns.</summary>
    public static readonly Vector3 HipPivot = new(0, 0.58f, 0);
    public static readonly Vector3 NeckPivot = new(0, 0.62f, 0);

    /// <summary>Where the head's centre sits above the neck.</summary>
    public static readonly Vector3 HeadCentre = new(0, 0.27f, 0);

    /// <summary>The head's rest turn, a little towards the monitor at the streamer's left.</summary>
    public const float HeadRestYaw = -14f;

    private static readonly Color Skin = Color.Hex("#FFD3B4");
    private static readonly Color Blush = Color.Hex("#FF9AAE");
    private static readonly Color Mouth = Color.Hex("#8A2E55");
    private static readonly Color Hair = Color.Hex("#3A2A7A");
    private static readonly Color Hoodie = Color.Hex("#FF6F8E");
    private static readonly Color HoodieTrim = Color.Hex("#FFE3EA");
    private static readonly Color Trousers = Color.Hex("#2F3A78");
    private static readonly Color Shoes = Palette.Paper;

    /// <summary>
    /// Joints of the +X arm, measured from the hip pivot; Torso mirrors them for the other arm. The
    /// hand is 0.58 + 0.27 = 0.85 above the root, so moving HipPivot moves the hands too.
    /// </summary>
    private static readonly Vector3 Shoulder = new(0.27f, 0.46f, 0);
    private static readonly Vector3 Elbow = new(0.31f, 0.22f, -0.3f);
    private static readonly Vector3 Hand = new(0.17f, 0.27f, -0.66f);
    /// <summary>
    /// Share of the way from elbow to hand: z is -0.3 - 0.8 * 0.36 = -0.588, just on the elbow side
    /// of the cuff, which sits at 0.88.
    /// </summary>
    private const float WristAlong = 0.8f;

    /// <summary>
    /// Static fields are set in textual order, so this stays below the colours and joints that
    /// Build reads. StreamerRoom.StreamerOf looks the figure up by this name, which Build also
    /// gives the root.
    /// </summary>
    public static readonly Template Template = new("Streamer", Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Streamer");
        Legs().Build("Legs", root.Transform, shadow: true);

        var upper = new SceneObject(UpperName, root.Transform).At(HipPivot);
        Torso().Build("Torso", upper.Transform);
        var wrist = Vector3.Lerp(Elbow, Hand, WristAlong);
        var watch = new SceneObject(WatchSpot, upper.Transform).At(wrist);
        // Lines the watch up with the forearm. Up serves as the second axis because the forearm
        // runs mostly along -Z; a vertical forearm would leave the turn undefined.
        watch.Transform.LocalRotation = Mathx.LookRotation(Hand - Elbow, Vector3.UnitY);

        var head = new SceneObject(HeadName, upper.Transform).At(NeckPivot);
        // StreamerIdle takes the turn it finds at its start as the rest pose and multiplies the
        // glance onto it, so the yaw has to be set before then.
        head.Transform.LocalEulerAngles = new Vector3(0, HeadRestYaw, 0);
        Head().Build("Face", head.Transform);
        // Level with the eyes, which are also 0.03 above the head's centre, and just ahead of
        // them: their fronts reach z -0.27 - 0.024 = -0.294, the spot -0.3.
        new SceneObject(GlassesSpot, head.Transform).At(HeadCentre + new Vector3(0, 0.03f, -HeadRadius));
        new SceneObject(HeadphonesSpot, head.Transform).At(HeadCentre);

        // The idle skips a transform that is null, so forgetting one of these gives a still body
        // part and no error.
        var idle = root.AddComponent<StreamerIdle>();
        idle.Upper = upper.Transform;
        idle.Head = head.Transform;
        return root;
    }

    /// <summary>
    /// Measured from the root, not the hip pivot, so the feet stay planted while the upper body
    /// leans.
    /// </summary>
    private static Parts Legs()
    {
        var p = new Parts();
        foreach (float side in new[] { -1f, 1f })
        {
            var hip = new Vector3(side * 0.13f, 0.6f, 0.02f);
            var knee = new Vector3(side * 0.14f, 0.6f, -0.42f);
            var ankle = new Vector3(side * 0.14f, 0.12f, -0.46f);
            p.Lit(Limbs.Between(hip, knee, 0.115f), Trousers);
            p.Lit(Limbs.Between(knee, ankle, 0.095f), Trousers);
            // Half the shoe's height equals its centre's height, 0.06, so the sole rests exactly
            // at y 0.
            p.Lit(
                MeshShapes.RoundedBox(new(0.17f, 0.12f, 0.28f), 0.06f, 0),
                At.P(side * 0.14f, 0.06f, -0.52f),
                Shoes
            );
        }
        return p;
    }

    private static Parts Torso()
    {
        var p = new Parts();
        p.Lit(MeshShapes.Capsule(0.26f, 0.7f, 1), At.PS(0, 0.3f, 0, 1, 1, 0.82f), Hoodie);
        // The hood lies folded behind the neck, and two strings hang at the front.
        p.Lit(MeshShapes.Torus(0.15f, 0.07f, 0), At.PR(0, 0.58f, 0.05f, -20, 0, 0), Hoodie.Shade(-0.12f));
        foreach (float side in new[] { -1f, 1f })
            p.Lit(
                Limbs.Between(new(side * 0.06f, 0.52f, -0.2f), new(side * 0.07f, 0.36f, -0.22f), 0.018f),
                HoodieTrim
            );
        // The flattened body ends at about 0.26 * 0.82 = 0.213 in front, so this pocket, from z
        // -0.175 to -0.235, is half sunk and leaves no gap.
        p.Lit(
            MeshShapes.RoundedBox(new(0.3f, 0.13f, 0.06f), 0.05f, 0),
            At.P(0, 0.12f, -0.205f),
            Hoodie.Shade(-0.1f)
        );
        foreach (float side in new[] { -1f, 1f })
        {
            // Flips the joint positions only. Scaling a mesh by -1 instead would turn its
            // triangles inside out.
            var s = new Vector3(side, 1, 1);
            p.Lit(MeshShapes.Sphere(0.115f, 0), At.P(Shoulder * s), Hoodie);
            p.Lit(Limbs.Between(Shoulder * s, Elbow * s, 0.1f), Hoodie);
            p.Lit(Limbs.Between(Elbow * s, Hand * s, 0.09f), Hoodie);
            var cuff = Vector3.Lerp(Elbow, Hand, 0.88f) * s;
            p.Lit(MeshShapes.Sphere(0.095f, 0), At.P(cuff), HoodieTrim);
            p.Lit(
                MeshShapes.Sphere(0.08f, 0),
                At.PS(Hand.X * side, Hand.Y, Hand.Z - 0.02f, 1, 0.75f, 1.1f),
                Skin
            );
        }
        return p;
    }

    private static Parts Head()
    {
        var p = new Parts();
        var c = HeadCentre;
        float r = HeadRadius;
        p.Lit(MeshShapes.Cylinder(0.09f, 0.14f, 1), At.P(0, 0.02f, 0), Skin);
        p.Lit(MeshShapes.Sphere(r, 2), At.PS(c.X, c.Y, c.Z, 1, 0.96f, 0.96f), Skin);
        foreach (float side in new[] { -1f, 1f })
        {
            p.Lit(
                MeshShapes.Sphere(0.07f, 0),
                At.PS(side * (r - 0.01f), c.Y - 0.01f, 0.01f, 0.6f, 1, 1),
                Skin
            );
            // The head's surface at this point is near z -0.268, so an eye centred at -0.27 shows
            // its front half. Mesh depth and position must change together.
            p.Lit(
                MeshShapes.Sphere(0.048f, 0),
                At.PS(side * 0.105f, c.Y + 0.03f, -r * 0.9f, 0.9f, 1.2f, 0.5f),
                Palette.Ink
            );
            // The -0.016 is not multiplied by side, so both glints sit towards -X, as if lit by
            // one lamp: x is -0.121 and 0.089.
            p.Lit(
                MeshShapes.Sphere(0.016f, 0),
                At.P(side * 0.105f - 0.016f, c.Y + 0.055f, -r * 0.97f),
                Color.White
            );
            p.Lit(
                MeshShapes.Sphere(0.05f, 0),
                At.PS(side * 0.17f, c.Y - 0.06f, -r * 0.84f, 1.1f, 0.6f, 0.4f),
                Blush
            );
        }
        p.Lit(MeshShapes.Sphere(0.045f, 0), At.PS(0, c.Y - 0.085f, -r * 0.92f, 1.3f, 0.75f, 0.4f), Mouth);
        // Hair: a cap over the top and back, a fringe, and a bun.
        p.Lit(MeshShapes.Sphere(r + 0.035f, 2), At.PS(0, c.Y + 0.06f, c.Z + 0.05f, 1.02f, 0.9f, 0.98f), Hair);
        // The two fringe pieces differ in size and tilt in opposite directions, so they part off
        // centre.
        p.Lit(
            MeshShapes.Sphere(0.2f, 0),
            At.PRS(c + new Vector3(-0.09f, 0.2f, -0.17f), new(0, 0, 25), new(1.2f, 0.45f, 0.7f)),
            Hair
        );
        p.Lit(
            MeshShapes.Sphere(0.16f, 0),
            At.PRS(c + new Vector3(0.12f, 0.19f, -0.18f), new(0, 0, -20), new(1f, 0.4f, 0.6f)),
            Hair
        );
        p.Lit(MeshShapes.Sphere(0.13f, 0), At.P(c + new Vector3(0.02f, r + 0.04f, 0.19f)), Hair);
        return p;
    }
}
