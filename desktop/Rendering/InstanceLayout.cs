using System.Numerics;
using System.Runtime.InteropServices;
using Glowdeck.Engine;
using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>What each instance of a mesh carries: its placement, the matrix for its normals, a tint.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public Matrix4x4 World;
    public Vector4 Normal0;
    public Vector4 Normal1;
    public Vector4 Normal2;
    public Vector4 Tint;

    public InstanceData(in Matrix4x4 world, Color tint)
    {
        World = world;
        // Normals go through the inverse transpose so that squashed shapes stay lit correctly.
        if (!Matrix4x4.Invert(world, out var inverse))
            inverse = Matrix4x4.Identity;
        var n = Matrix4x4.Transpose(inverse);
        Normal0 = new Vector4(n.M11, n.M12, n.M13, 0);
        Normal1 = new Vector4(n.M21, n.M22, n.M23, 0);
        Normal2 = new Vector4(n.M31, n.M32, n.M33, 0);
        Tint = tint.ToVector4();
    }
}

internal static unsafe class InstanceLayout
{
    /// <summary>Points attributes 4 to 11 of the bound vertex array at the instance buffer.</summary>
    public static void Bind(GL gl, uint buffer)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        uint stride = (uint)sizeof(InstanceData);
        for (uint i = 0; i < 4; i++)
            Attribute(gl, 4 + i, 4, stride, i * 16);
        for (uint i = 0; i < 3; i++)
            Attribute(gl, 8 + i, 3, stride, 64 + i * 16);
        Attribute(gl, 11, 4, stride, 112);
    }

    private static void Attribute(GL gl, uint index, int size, uint stride, uint offset)
    {
        gl.EnableVertexAttribArray(index);
        gl.VertexAttribPointer(index, size, VertexAttribPointerType.Float, false, stride, (void*)offset);
        gl.VertexAttribDivisor(index, 1);
    }
}
