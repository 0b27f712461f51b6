using System.Numerics;
using Glowdeck.Engine;

namespace Glowdeck.Art.Figures;

/// <summary>
/// A hanging chain of chunky rounded links, each turned a quarter from the last. Every link is a
/// direct child of the chain's object with a kinematic body and a collider, held to the link
/// above by a ball joint, so the chain hangs still until its links are let go and then drops
/// in one piece.
/// </summary>
public static class Chains
{
    private static readonly RunLocal<Material> s_material = new(() =>
        new Material("chain", ShaderKind.Lit, Color.Hex("#C9C2E8")) { Gloss = 0.8f }
    );

    /// <summary>The links' material, a bright cool metal.</summary>
    public static Material Material => s_material.Value;

    /// <summary>A chain hanging down from its object's origin, <paramref name="links"/> links of <paramref name="linkLength"/>.</summary>
    public static SceneObject Build(
        Transform? parent,
        int links,
        float linkLength = 0.24f,
        int layer = Layers.Default
    )
    {
        if (links < 1)
            throw new ArgumentOutOfRangeException(nameof(links), "A chain needs a link.");
        var chain = new SceneObject("Chain", parent);
        var mesh = LinkMesh(linkLength);
        Rigidbody? above = null;
        for (int i = 0; i < links; i++)
        {
            var link = new SceneObject($"Link {i + 1}", chain.Transform) { Layer = layer }.At(
                new Vector3(0, -linkLength * (i + 0.5f), 0)
            );
            link.Transform.LocalEulerAngles = new Vector3(0, i % 2 == 0 ? 0 : 90, 0);
            link.AddComponent<MeshRenderer>().Set(mesh, Material);
            var capsule = link.AddComponent<CapsuleCollider>();
            capsule.Radius = linkLength * 0.22f;
            capsule.Height = linkLength;
            var body = link.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.Mass = 0.3f;
            if (above is not null)
            {
                var joint = link.AddComponent<BallJoint>();
                joint.Anchor = new Vector3(0, linkLength / 2, 0);
                joint.ConnectedBody = above;
            }
            above = body;
        }
        return chain;
    }

    /// <summary>An upright oval ring, a little longer than the link's spacing so that neighbours interlock.</summary>
    private static Mesh LinkMesh(float length)
    {
        float tube = length * 0.13f;
        var ring = MeshShapes.Torus(length * 0.32f, tube, 1);
        var builder = new MeshBuilder();
        builder.Add(ring, Matrix4x4.CreateScale(1, 1, 1.75f) * Matrix4x4.CreateRotationX(MathF.PI / 2));
        return builder.ToMesh("chain link");
    }
}
