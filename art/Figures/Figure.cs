using Glowdeck.Engine;

namespace Glowdeck.Art.Figures;

/// <summary>
/// One limb as built: its object (the bone), the body collider that the fallen figure lies on,
/// the hit collider on its "Hit" child that shots strike, its kinematic body, and the joint that
/// holds it to its parent limb (none for the hips). Both colliders move with the body.
/// </summary>
public sealed record FigureLimb(
    FigurePart Part,
    SceneObject Object,
    Collider Collider,
    Collider HitCollider,
    Rigidbody Body,
    Joint? Joint
)
{
    /// <summary>The limb's slot in the skin's material list.</summary>
    public int Slot => (int)Part;
}

/// <summary>What <see cref="FigureBuilder"/> made: the parts that game code fits its own components to.</summary>
public sealed class Figure
{
    internal Figure(
        FigureKind kind,
        SceneObject root,
        SkinnedMeshRenderer skin,
        Animator animator,
        IReadOnlyList<FigureLimb> limbs,
        IReadOnlyList<Clip> runningClips
    )
    {
        Kind = kind;
        Root = root;
        Skin = skin;
        Animator = animator;
        Limbs = limbs;
        RunningClips = runningClips;
    }

    public FigureKind Kind { get; }

    /// <summary>Stands on the ground between the feet, facing +z.</summary>
    public SceneObject Root { get; }

    /// <summary>On the root: one material slot per limb, in <see cref="FigurePart"/> order.</summary>
    public SkinnedMeshRenderer Skin { get; }

    /// <summary>On the root: idle while "Walking" is false, running while it is true.</summary>
    public Animator Animator { get; }

    /// <summary>Every limb, in <see cref="FigurePart"/> (and slot) order.</summary>
    public IReadOnlyList<FigureLimb> Limbs { get; }

    /// <summary>This kind's run cycles; each names the animator state that plays it.</summary>
    public IReadOnlyList<Clip> RunningClips { get; }

    public FigureLimb this[FigurePart part] => Limbs[(int)part];

    public FigureLimb Head => this[FigurePart.Head];
}
