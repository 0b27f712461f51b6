using System.Numerics;
using Glowdeck.Engine;

namespace Vorlane7.DevTools;

/// <summary>One straight line of a drawn grid, in world space.</summary>
public readonly record struct GizmoLine(Vector3 From, Vector3 To, Color Color);

/// <summary>
/// A reference grid for laying out a level by eye. Only an editor's scene view draws it; the
/// game shows nothing, so it offers the lines it would draw.
/// </summary>
public sealed class DrawGizmoGrid : Component
{
    /// <summary>What an object is called when nobody has named it yet.</summary>
    public const string UnnamedObject = "Object";
    public const string GridName = "~~ GIZMO GRID ~~";

    public float gridScale = 1;
    public int minX = -15;
    public int minY = -15;
    public int maxX = 15;
    public int maxY = 15;
    public Vector3 gridOffset = Vector3.Zero;
    public bool topDownGrid = true;
    public int gizmoMajorLines = 5;
    public Color gizmoLineColor = new(0.4f, 0.4f, 0.3f, 1);

    /// <summary>On being added to an object: names an unnamed one after the grid and puts it at the origin.</summary>
    public void Reset()
    {
        if (SceneObject.Name == UnnamedObject)
            SceneObject.Name = GridName;
        Transform.Position = Vector3.Zero;
    }

    /// <summary>The lines, first those across x (one per x), then those across y.</summary>
    public List<GizmoLine> Lines()
    {
        var lines = new List<GizmoLine>((maxX - minX + 1) + (maxY - minY + 1));
        for (int x = minX; x <= maxX; x++)
            lines.Add(new(World(x, minY), World(x, maxY), ColourOf(x)));
        for (int y = minY; y <= maxY; y++)
            lines.Add(new(World(minX, y), World(maxX, y), ColourOf(y)));
        return lines;
    }

    private Vector3 World(float x, float y)
    {
        x *= gridScale;
        y *= gridScale;
        var local = (topDownGrid ? new Vector3(x, 0, y) : new Vector3(x, y, 0)) + gridOffset;
        return Transform.TransformPoint(local);
    }

    private Color ColourOf(int coordinate)
    {
        if (coordinate == 0)
            return Color.Lerp(Color.White, gizmoLineColor, 0.75f);
        bool major = gizmoMajorLines > 0 && coordinate % gizmoMajorLines == 0;
        return major ? gizmoLineColor : gizmoLineColor.WithAlpha(gizmoLineColor.A / 4);
    }
}
