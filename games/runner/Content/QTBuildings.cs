/*
 * Makes the templates of the building phase out of plain shapes, in code. Each of the three
 * buildings passes a list of shapes to Building, which collects them through Parts, hands them in
 * order to PaperBuilding and lets Dress add the sheet, match, fire, chest and burning material.
 * Buildings start near z = 0 with their front and grow towards +z and upwards from y = 0. Boxes,
 * cylinders and cones are placed by their centres, so a piece resting on height h sits at h plus
 * half its own height.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;

namespace Vorlane7.Quiltrace.Content;

/// <summary>
/// The building phase's pieces: the stage, three paper buildings (a cottage, a castle tower and
/// a pagoda) made of parts that stand one by one, the thrown sheet, the match, the fire and the
/// burning look that the parts take when they catch.
/// </summary>
public static class QTBuildings
{
    /// <summary>Where the match waits, in the world: beside the roll, between it and the building.</summary>
    public static readonly Vector3 MatchRest = new(1.1f, 0.08f, 0.9f);

    /// <summary>
    /// Each call makes new templates, so a caller that needs the same ones again has to keep the
    /// list.
    /// </summary>
    public static List<Template> Templates() => new() { Cottage(), Tower(), Pagoda() };

    /// <summary>Paper-white, so that each part keeps the colour painted into its mesh.</summary>
    private static Material PartMaterial() =>
        new("qt building part", ShaderKind.Lit, Color.White) { Gloss = 0.2f };

    /// <summary>What the parts wear once alight: their own colours, charring and eaten away from an ember edge.</summary>
    public static Material BurnMaterial()
    {
        // A new material for each call, so raising _DissolveAmount on one building's copy leaves
        // the other buildings whole. It starts at 0, with nothing eaten away.
        var material = new Material("qt burning paper", ShaderKind.Dissolve, Color.White) { Gloss = 0.1f };
        material.SetColor("_Color2", Color.White);
        material.SetColor("_EdgeColor", Color.Hex("#FF8A1F"));
        material.SetFloat("_DissolveAmount", 0);
        return material;
    }

    /// <summary>The floor the roll stands on before the building: a paper stage on a lilac mat.</summary>
    public static Template Level() =>
        new(
            "Building level",
            () =>
            {
                var root = new SceneObject("Building level");
                // The mat is 0.3 thick and centred at -0.15, which puts its top at y = 0, the
                // level the buildings stand on.
                var mat = new SceneObject("Mat", root.Transform).At(new Vector3(0, -0.15f, 6));
                mat.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(16, 0.3f, 26), 0.15f, 1),
                        QTLook.Lit("qt stage mat", QTLook.Track)
                    );
                var stage = new SceneObject("Stage", root.Transform).At(new Vector3(0, 0.02f, 4));
                stage
                    .AddComponent<MeshRenderer>()
                    .Set(MeshShapes.Cylinder(4.2f, 0.08f, 3), QTLook.Lit("qt stage", Palette.Paper));
                // The path runs from z = -5 to 2 and overlaps the round stage, whose near edge is
                // at -0.2. Its top is at 0.07 against the stage's 0.06, so the two faces do not
                // lie in one plane and flicker.
                var path = new SceneObject("Path", root.Transform).At(new Vector3(0, 0.03f, -1.5f));
                path.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(2.6f, 0.08f, 7), 0.04f, 1),
                        QTLook.Lit("qt stage path", QTLook.TrackEdge)
                    );
                return root;
            }
        );

    /// <summary>A sheet on its way from the roll to a part.</summary>
    public static Template Sheet() =>
        new(
            "Building sheet",
            () =>
            {
                var root = new SceneObject("Building sheet");
                root.AddComponent<MeshRenderer>()
                    .Set(MeshShapes.RoundedBox(new Vector3(0.5f, 0.02f, 0.7f), 0.01f, 0), QTLook.Sheet());
                return root;
            }
        );

    /// <summary>A match lying by the roll: a pale stick with a red head; its spawn mark holds its resting place.</summary>
    public static Template Match() =>
        new(
            "Match",
            () =>
            {
                var root = new SceneObject("Match");
                // A cylinder stands along y, so a quarter turn about x lays it along z. It then
                // runs from z = -0.9 to 0.2 and ends inside the head, which begins near 0.08.
                var stick = new SceneObject("Stick", root.Transform).At(new Vector3(0, 0, -0.35f));
                stick.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
                stick
                    .AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.Cylinder(0.06f, 1.1f, 1),
                        QTLook.Lit("qt match stick", Color.Hex("#F3D9A4"))
                    );
                var head = new SceneObject("Head", root.Transform).At(new Vector3(0, 0, 0.25f));
                head.Transform.LocalScale = new Vector3(1, 1, 1.4f);
                head.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.Sphere(0.12f, 2),
                        new Material("qt match head", ShaderKind.Lit, Palette.Red)
                        {
                            Emission = Palette.Red * 0.25f,
                            Gloss = 0.5f,
                        }
                    );
                // Kinematic and without gravity, the match stays where code puts it, and its
                // trigger collider reports contact without pushing anything.
                var body = root.AddComponent<Rigidbody>();
                body.IsKinematic = true;
                body.UseGravity = false;
                var reach = root.AddComponent<SphereCollider>();
                // The reach surrounds the head alone, a little wider than its 0.12 radius; the
                // stick has no collider, so touching it does nothing.
                reach.Radius = 0.18f;
                reach.Center = new Vector3(0, 0, 0.25f);
                reach.IsTrigger = true;
                var spawn = new SceneObject("Spawn", root.Transform);
                // The mark is a child of the match, so it stands at MatchRest in the world only
                // while the root is unturned at the origin, and it travels with the root. The turn
                // of -0.5 swings the head towards -x: from x = 1.1 and z = 0.9, the head's centre
                // comes to about 0.98 and 1.12.
                spawn.Transform.LocalPosition = MatchRest;
                // Lying across the roll's path, head towards the building.
                spawn.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f);
                root.AddComponent<QTMatch>().spawnPos = spawn.Transform;
                return root;
            }
        );

    /// <summary>
    /// The blaze: tongues of flame round a hot core and a steady spray of embers. Its size
    /// follows its scale, so it can be lit small and grow over the building.
    /// </summary>
    public static Template Fire() =>
        new(
            "Fire",
            () =>
            {
                var root = new SceneObject("Fire");
                // Solid tongues, as a paper cut-out fire: light added over the bright stage would wash out to white.
                var outer = new Material("qt flame outer", ShaderKind.Emissive, Color.Hex("#FF5A1F"));
                var inner = new Material("qt flame inner", ShaderKind.Emissive, Color.Hex("#FFC83D"));
                // At is the centre of a cone, so its foot is at At.Y minus half its height, which
                // comes to between 0 and 0.2 for these. The inner tongues stand towards -z, the
                // side of the buildings' fronts; the largest reaches z = -1.75 at its foot, past
                // the -1.6 of the main outer one, and so is not swallowed by it.
                var tongues = new (Vector3 At, float Radius, float Height, Material Look)[]
                {
                    (new(0, 1.6f, 0), 1.6f, 3.2f, outer),
                    (new(-1.1f, 1.1f, 0.4f), 0.9f, 2.2f, outer),
                    (new(1.2f, 1.2f, -0.3f), 1f, 2.4f, outer),
                    (new(0.2f, 1.2f, 0.9f), 0.8f, 2f, outer),
                    (new(0, 1.05f, -0.75f), 1f, 2.1f, inner),
                    (new(-0.6f, 0.8f, -0.95f), 0.6f, 1.5f, inner),
                    (new(0.7f, 0.7f, -0.9f), 0.5f, 1.3f, inner),
                };
                var flicker = root.AddComponent<Components.Flicker>();
                for (int i = 0; i < tongues.Length; i++)
                {
                    var (at, radius, height, look) = tongues[i];
                    // Each tongue stands on its base, so that licking up keeps it on the fire.
                    var holder = new SceneObject("Flame" + i, root.Transform).At(
                        at - new Vector3(0, height / 2, 0)
                    );
                    var tongue = new SceneObject("Tongue", holder.Transform).At(
                        new Vector3(0, height / 2, 0)
                    );
                    tongue.AddComponent<MeshRenderer>().Set(MeshShapes.Cone(radius, height, 2), look);
                    // The holder is listed rather than the tongue, because scaling works from an
                    // object's origin and the holder's is at the foot. At the peak of a lick the
                    // main tongue goes from 3.2 to about 3.78 high with its foot still at 0.
                    // Flicker records the resting sizes once, when it starts, so the list has to
                    // be filled here, and a tongue's place in it sets its pace.
                    flicker.flames.Add(holder.Transform);
                }
                var embers = new SceneObject("Embers", root.Transform).AddComponent<ParticleEffect>();
                // In local space the embers already in flight move with the fire.
                embers.Space = ParticleSpace.Local;
                embers.Rate = 60;
                embers.Shape = ParticleShape.Cone;
                embers.Radius = 1.6f;
                embers.ConeAngle = 15;
                embers.StartSpeed = new FloatRange(2, 4);
                embers.Lifetime = new FloatRange(0.8f, 1.4f);
                embers.StartSize = new FloatRange(0.25f, 0.5f);
                embers.SizeAtDeath = 0.2f;
                embers.ColorAtBirth = Color.Hex("#FFC23D");
                // Alpha runs down to 0, so an ember fades out rather than vanishing at the end of
                // its life.
                embers.ColorAtDeath = Color.Hex("#FF3D1A").WithAlpha(0);
                return root;
            }
        );

    /// <summary>The gift chest that the burnt building leaves: the course's chest, whose lid opens on "open".</summary>
    public static Template Chest() => QTHazards.Chest();

    /// <summary>
    /// The buildings read the same four template holders, but each gets a burning material of its
    /// own, since burning changes that material.
    /// </summary>
    private static void Dress(PaperBuilding building)
    {
        building.paperTemplate = s_sheet.Value;
        building.matchTemplate = s_match.Value;
        building.fireTemplate = s_fire.Value;
        building.chestTemplate = s_chest.Value;
        building.burnMat = BurnMaterial();
    }

    /// <summary>
    /// The holders are given the methods, not finished templates, so it is the holder that runs
    /// them.
    /// </summary>
    private static readonly RunLocal<Template> s_sheet = new(Sheet);
    private static readonly RunLocal<Template> s_match = new(Match);
    private static readonly RunLocal<Template> s_fire = new(Fire);
    private static readonly RunLocal<Template> s_chest = new(Chest);

    /// <summary>Gathers the parts as they are made, each a paper shape standing hidden until built.</summary>
    private sealed class Parts(Transform root, Material look)
    {
        /// <summary>
        /// The order of Add calls is the order in which PaperBuilding receives the parts, so moving
        /// a call in a building's recipe also changes the sequence and the part names.
        /// </summary>
        public readonly List<SceneObject> All = new();

        /// <summary>
        /// The collider takes its size from the argument, not from the mesh, so the two must be
        /// kept in step by hand. A round shape passes its bounding box: a cylinder of radius 1.5
        /// and height 0.5 gives 3 by 0.5 by 3. A turn applies to the shape and its collider
        /// together.
        /// </summary>
        public SceneObject Add(Mesh mesh, Vector3 at, Vector3 size, Quaternion? turn = null)
        {
            var part = new SceneObject("Part" + All.Count, root) { Layer = RunnerLayers.Paper }.At(at);
            if (turn is { } q)
                part.Transform.LocalRotation = q;
            part.AddComponent<MeshRenderer>().Set(mesh, look, look);
            part.AddComponent<BoxCollider>().Size = size;
            All.Add(part);
            return part;
        }

        /// <summary>
        /// The corner radius is held to a third of the height, so that a thin board keeps a flat
        /// side. The cap matters only below a height of 0.15: a board 0.09 high would get 0.03
        /// instead of 0.05.
        /// </summary>
        public SceneObject Box(Vector3 at, Vector3 size, Color colour, Quaternion? turn = null) =>
            Add(MeshShapes.RoundedBox(size, MathF.Min(0.05f, size.Y / 3), 1, colour), at, size, turn);
    }

    /// <summary>
    /// Wraps a recipe in a template. The factory makes one white material for all the parts of a
    /// building, which is enough because their colours are in the meshes.
    /// </summary>
    private static Template Building(string name, Action<Parts> build) =>
        new(
            name,
            () =>
            {
                var root = new SceneObject(name);
                // Switched off while it is put together, so that PaperBuilding is not enabled
                // before it has its parts and templates. Everything it needs must be set before
                // the root is switched on again below.
                root.SetActive(false);
                var building = root.AddComponent<PaperBuilding>();
                var parts = new Parts(root.Transform, PartMaterial());
                build(parts);
                building.partObjects = parts.All.ToArray();
                Dress(building);
                root.SetActive(true);
                return root;
            }
        );

    private static readonly Color Rose = Color.Hex("#FF9CC8");
    private static readonly Color Mint = Color.Hex("#9CF2C8");
    private static readonly Color Sky = Color.Hex("#9CD8FF");
    private static readonly Color Lilac = Color.Hex("#C7B0FF");
    private static readonly Color Butter = Color.Hex("#FFE38A");

    /// <summary>A two-storey cottage: a base, walls laid course by course, a pitched roof, a door, windows and a chimney.</summary>
    public static Template Cottage() =>
        Building(
            "Paper cottage",
            p =>
            {
                // Width along x, depth along z, the height of one course and the thickness of the
                // walls. The front wall's outer face is at z = 0.
                const float w = 4.2f,
                    d = 3f,
                    course = 0.6f,
                    wall = 0.2f;
                p.Box(new(0, 0.1f, d / 2), new(w + 0.4f, 0.2f, d + 0.4f), Palette.Paper);
                for (int i = 0; i < 5; i++)
                {
                    // The base is 0.2 high, so the first course is centred at 0.5 and the fifth at
                    // 2.9, ending at 3.2, where the roof begins.
                    float y = 0.2f + course * (i + 0.5f);
                    var colour = i % 2 == 0 ? Rose : Palette.Paper;
                    p.Box(new(0, y, wall / 2), new(w, course, wall), colour);
                    // The side walls are shorter by two wall thicknesses, 2.6 instead of 3, and
                    // fit between the front and back walls without running through them.
                    p.Box(new(-w / 2 + wall / 2, y, d / 2), new(wall, course, d - 2 * wall), colour);
                    p.Box(new(w / 2 - wall / 2, y, d / 2), new(wall, course, d - 2 * wall), colour);
                    p.Box(new(0, y, d - wall / 2), new(w, course, wall), colour);
                }
                // Has to follow the number of courses in the loop above; five of them give 3.2.
                float eaves = 0.2f + 5 * course;
                // The door and windows are 0.1 thick and centred at z = -0.03, so they stand 0.08
                // proud of the wall with their backs sunk 0.02 into it. The door's foot is on the
                // base, at 0.2.
                p.Box(new(0, 0.2f + 0.8f, -0.03f), new(0.9f, 1.6f, 0.1f), Palette.Gold);
                p.Box(new(-1.3f, 2.3f, -0.03f), new(0.8f, 0.7f, 0.1f), Sky);
                p.Box(new(1.3f, 2.3f, -0.03f), new(0.8f, 0.7f, 0.1f), Sky);
                p.Box(new(-1.3f, 1.0f, -0.03f), new(0.8f, 0.7f, 0.1f), Sky);
                p.Box(new(1.3f, 1.0f, -0.03f), new(0.8f, 0.7f, 0.1f), Sky);
                // The roof: two slopes of three boards each, meeting over the middle.
                for (int side = -1; side <= 1; side += 2)
                {
                    // Side is -1 for the left slope and 1 for the right. The sign is reversed in
                    // the angle so that both slopes fall outwards from the middle.
                    var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.6f);
                    for (int i = 0; i < 3; i++)
                    {
                        // The middle of board i as a share of the way from eaves to ridge: 1/6,
                        // 1/2 and 5/6. On the right the lowest board is then centred at x = 1.92,
                        // y = 3.45 and the highest at 0.38, 4.45. Centres are about 0.92 apart
                        // along the slope and the boards are 1.2 long, so they overlap and leave
                        // no gaps.
                        float along = (i + 0.5f) / 3;
                        var at = new Vector3(
                            side * (w / 2 + 0.2f) * (1 - along),
                            eaves + 1.5f * along,
                            d / 2
                        );
                        p.Box(at, new(1.2f, 0.16f, d + 0.5f), i % 2 == 0 ? Palette.Pink : Rose, slope);
                    }
                }
                p.Box(new(1.1f, eaves + 1.5f, d / 2 + 0.4f), new(0.5f, 1.2f, 0.5f), Lilac);
                // The ridge beam covers the line where the top boards cross. It is added last, so
                // it is also the last part in the list.
                p.Box(new(0, eaves + 1.6f, d / 2), new(0.3f, 0.3f, d + 0.6f), Palette.Gold);
            }
        );

    /// <summary>A castle tower: rings of paper, battlements, four turrets with pointed caps, a spire and a flag.</summary>
    public static Template Tower() =>
        Building(
            "Paper tower",
            p =>
            {
                const float r = 1.5f,
                    ring = 0.5f;
                // Set back so that the turret walls, which stick out furthest at the front, begin
                // just behind z = 0, at about 0.11.
                var centre = new Vector3(0, 0, 1.8f);
                for (int i = 0; i < 6; i++)
                {
                    // Six rings centred from 0.25 to 2.75 make a wall 3 high, the value that top
                    // repeats below.
                    float y = ring * (i + 0.5f);
                    var colour = i % 2 == 0 ? Lilac : Palette.Paper;
                    p.Add(
                        MeshShapes.Cylinder(r, ring, 2, 0.03f, colour),
                        centre + new Vector3(0, y, 0),
                        new(2 * r, ring, 2 * r)
                    );
                }
                float top = 6 * ring;
                for (int i = 0; i < 8; i++)
                {
                    // Eight blocks, 45 degrees apart, stand on the wall 0.2 inside its rim.
                    // Turning each by -a points its local x axis straight outwards; at a = 90
                    // degrees that axis points along +z.
                    float a = i * MathF.Tau / 8;
                    var at =
                        centre
                        + new Vector3(MathF.Cos(a) * (r - 0.2f), top + 0.25f, MathF.Sin(a) * (r - 0.2f));
                    p.Box(
                        at,
                        new(0.45f, 0.5f, 0.45f),
                        i % 2 == 0 ? Palette.Violet : Lilac,
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a)
                    );
                }
                for (int i = 0; i < 4; i++)
                {
                    // Starting at 45 degrees puts the turrets on the diagonals, leaving the front
                    // clear. Their centres are 1.75 from the axis and their radius is 0.45, so
                    // they sink 0.2 into the wall of radius 1.5 and no gap shows.
                    float a = MathF.PI / 4 + i * MathF.Tau / 4;
                    var at = centre + new Vector3(MathF.Cos(a) * (r + 0.25f), 0, MathF.Sin(a) * (r + 0.25f));
                    p.Add(
                        MeshShapes.Cylinder(0.45f, 2.6f, 2, 0.03f, Mint),
                        at + new Vector3(0, 1.3f, 0),
                        new(0.9f, 2.6f, 0.9f)
                    );
                    // The cap is 1 high and centred at 3.1, so its base meets the turret's top at
                    // 2.6.
                    p.Add(
                        MeshShapes.Cone(0.6f, 1f, 2, Palette.Pink),
                        at + new Vector3(0, 3.1f, 0),
                        new(1.2f, 1f, 1.2f)
                    );
                }
                // From here each piece stands on the one before: the drum from 3 to 3.6, the cone
                // up to 5.2, and a pole from 5.1, begun inside the cone's tip so that it does not
                // seem to float.
                p.Add(
                    MeshShapes.Cylinder(1.1f, 0.6f, 2, 0.03f, Palette.Paper),
                    centre + new Vector3(0, top + 0.3f, 0),
                    new(2.2f, 0.6f, 2.2f)
                );
                p.Add(
                    MeshShapes.Cone(1.4f, 1.6f, 2, Palette.Violet),
                    centre + new Vector3(0, top + 1.4f, 0),
                    new(2.8f, 1.6f, 2.8f)
                );
                p.Box(centre + new Vector3(0, top + 2.5f, 0), new(0.08f, 0.8f, 0.08f), Palette.Paper);
                // The flag is shifted by half its width, so one edge lies on the pole's axis, and
                // its top is level with the pole's at 5.9.
                p.Box(centre + new Vector3(0.3f, top + 2.7f, 0), new(0.6f, 0.4f, 0.04f), Palette.Gold);
            }
        );

    /// <summary>A pagoda: four storeys, each narrower, with a wide roof whose corners turn up, and a spire.</summary>
    public static Template Pagoda() =>
        Building(
            "Paper pagoda",
            p =>
            {
                var centre = new Vector3(0, 0, 1.8f);
                // The height reached so far. Each piece is placed half its own height above it,
                // and y is raised only once the piece is in.
                float y = 0;
                p.Box(centre + new Vector3(0, 0.15f, 0), new(4.4f, 0.3f, 3.6f), Palette.Paper);
                y = 0.3f;
                for (int storey = 0; storey < 4; storey++)
                {
                    // Widths go 3.2, 2.6, 2, 1.4 and heights 1, 0.9, 0.8, 0.7. Depth is 0.8 of the
                    // width, for walls and roofs alike.
                    float size = 3.2f - storey * 0.6f,
                        height = 1f - storey * 0.1f;
                    var wall = storey % 2 == 0 ? Butter : Palette.Paper;
                    p.Box(centre + new Vector3(0, y + height / 2, 0), new(size, height, size * 0.8f), wall);
                    y += height;
                    // The roof is wider than its storey by 0.5 on each side, and by 0.4 at the
                    // front and back.
                    float eave = size + 1f;
                    p.Box(
                        centre + new Vector3(0, y + 0.09f, 0),
                        new(eave, 0.18f, eave * 0.8f),
                        storey % 2 == 0 ? Palette.Red : Palette.Pink
                    );
                    for (int corner = 0; corner < 4; corner++)
                    {
                        // Corners 0 to 3 are (-1, -1), (1, -1), (-1, 1) and (1, 1) in x and z.
                        float sx = corner % 2 == 0 ? -1 : 1,
                            sz = corner < 2 ? -1 : 1;
                        // Half the roof's width in x and half its depth in z, since 0.4 is half of
                        // 0.8. The height is measured from the roof's underside, so y must not be
                        // raised by the roof's 0.18 until the corners are placed.
                        var tip = centre + new Vector3(sx * eave / 2, y + 0.25f, sz * eave * 0.4f);
                        // The yaw turns the piece's long side along the diagonal through its
                        // corner; for (1, 1) it is 45 degrees.
                        var lift = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(sx, sz), 0.5f, 0);
                        p.Box(tip, new(0.25f, 0.15f, 0.6f), Palette.Gold, lift);
                    }
                    y += 0.18f;
                }
                // After four storeys y is 0.3 + 3.4 + 0.72 = 4.42, so the spire ends at 5.82. The
                // ball below is centred at 5.92 with a radius of 0.28, which hides the spire's end
                // inside it.
                p.Add(
                    MeshShapes.Cylinder(0.12f, 1.4f, 1, 0, Palette.Gold),
                    centre + new Vector3(0, y + 0.7f, 0),
                    new(0.24f, 1.4f, 0.24f)
                );
                p.Add(
                    MeshShapes.Sphere(0.28f, 2, Palette.Gold),
                    centre + new Vector3(0, y + 1.5f, 0),
                    new(0.56f, 0.56f, 0.56f)
                );
            }
        );
}
