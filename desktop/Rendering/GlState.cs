/*
 * Filters redundant OpenGL state calls by remembering the last value requested for blending, depth
 * writes and face culling. Each setter compares its argument with the remembered value, returns on
 * a match, and otherwise records it and calls GL. The memory is right only while nothing else
 * changes these states, so call Reset after other code has touched them.
 */
using Glowdeck.Engine;
using Silk.NET.OpenGL;

namespace Glowdeck.Desktop.Rendering;

/// <summary>Blend, depth and face state, changed only when it differs from what is set.</summary>
internal sealed class GlState(GL gl)
{
    /// <summary>
    /// -1 means unknown: it equals neither 0 nor 1, so the next DepthWrite or Cull call reaches GL.
    /// </summary>
    private int _blend = -1;
    private int _depthWrite = -1;
    private int _cull = -1;

    public void Reset()
    {
        // Forgets only; GL itself keeps its current state until the next setter call.
        _blend = _depthWrite = _cull = -1;
    }

    public void Blend(BlendMode mode)
    {
        if ((int)mode == _blend)
            return;
        _blend = (int)mode;
        if (mode == BlendMode.Opaque)
        {
            // The blend function can stay stale here, since leaving Opaque sets it again.
            gl.Disable(EnableCap.Blend);
            return;
        }
        gl.Enable(EnableCap.Blend);
        // Destination alpha stays covered, so that captures and the window stay opaque.
        if (mode == BlendMode.Additive)
            gl.BlendFuncSeparate(
                BlendingFactor.SrcAlpha,
                BlendingFactor.One,
                BlendingFactor.Zero,
                BlendingFactor.One
            );
        else
            gl.BlendFuncSeparate(
                BlendingFactor.SrcAlpha,
                BlendingFactor.OneMinusSrcAlpha,
                BlendingFactor.One,
                BlendingFactor.OneMinusSrcAlpha
            );
    }

    public void DepthWrite(bool on)
    {
        if ((on ? 1 : 0) == _depthWrite)
            return;
        _depthWrite = on ? 1 : 0;
        // The mask also governs depth clears, which do nothing while it is off.
        gl.DepthMask(on);
    }

    public void Cull(bool on)
    {
        if ((on ? 1 : 0) == _cull)
            return;
        _cull = on ? 1 : 0;
        if (on)
            gl.Enable(EnableCap.CullFace);
        else
            gl.Disable(EnableCap.CullFace);
    }
}
