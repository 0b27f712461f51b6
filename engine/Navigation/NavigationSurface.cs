using System.Numerics;

namespace Glowdeck.Engine;

/// <summary>
/// The run's walkable surface: the enabled areas and links as world-space pieces, joined where a
/// link's end meets an area. Rebuilt when a piece comes, goes or moves.
/// </summary>
internal sealed class NavigationSurface
{
    /// <summary>How far above or below a piece a point may be and still count as standing on it.</summary>
    public const float StandingHeight = 1.0f;

    /// <summary>How short of an area a link's end may stop and still join it.</summary>
    private const float JoinGap = 0.5f;

    /// <summary>How far a link's end reaches onto its area, so that the two overlap.</summary>
    private const float Overlap = 0.05f;

    private readonly GameEngine _engine;
    private readonly List<NavigationPiece> _pieces = new();
    private readonly List<(Transform Transform, int Version)> _sources = new();
    private bool _dirty = true;

    private NavigationSurface(GameEngine engine) => _engine = engine;

    public static NavigationSurface Of(GameEngine engine) => engine.Service(e => new NavigationSurface(e));

    public IReadOnlyList<NavigationPiece> Pieces
    {
        get
        {
            Refresh();
            return _pieces;
        }
    }

    /// <summary>Counts rebuilds; a route planned on an older surface is planned again.</summary>
    public int Generation { get; private set; }

    public void Invalidate()
    {
        _dirty = true;
        // The next refresh lists its sources afresh; holding these until then would keep an
        // unloaded level's objects alive between rounds.
        _sources.Clear();
    }

    /// <summary>Brings the pieces up to date, so that <see cref="Generation"/> is current.</summary>
    public void Update() => Refresh();

    private void Refresh()
    {
        if (!_dirty)
            foreach (var (transform, version) in _sources)
                if (transform.Version != version)
                {
                    _dirty = true;
                    break;
                }
        if (!_dirty)
            return;
        _dirty = false;
        Generation++;
        _pieces.Clear();
        _sources.Clear();
        var areas = new List<NavigationPiece>();
        foreach (var area in _engine.Registry<WalkableArea>().Items)
        {
            var world = area.Transform.WorldMatrix;
            var piece = new NavigationPiece(area.Outline.Select(c => Vector3.Transform(c, world)).ToArray());
            areas.Add(piece);
            _pieces.Add(piece);
            _sources.Add((area.Transform, area.Transform.Version));
        }
        foreach (var link in _engine.Registry<WalkableLink>().Items)
        {
            AddLink(link, areas);
            _sources.Add((link.Transform, link.Transform.Version));
        }
    }

    private void AddLink(WalkableLink link, List<NavigationPiece> areas)
    {
        var t = link.Transform;
        var start = t.TransformPoint(link.Start);
        var end = t.TransformPoint(link.End);
        var along = new Vector3(end.X - start.X, 0, end.Z - start.Z);
        if (along.LengthSquared() < 1e-8f)
            return;
        along = Vector3.Normalize(along);
        float halfWidth = link.Width * t.LossyScale.X / 2;
        var left = new Vector3(-along.Z, 0, along.X) * halfWidth;
        // An end that stops short of its area is drawn out onto it, so that there is no gap to cross.
        var from = AreaAt(start, areas);
        if (from is not null)
            start -= along * Reach(Vector3.Dot(start - from.ClosestPoint(start), along));
        var to = AreaAt(end, areas);
        if (to is not null)
            end += along * Reach(Vector3.Dot(to.ClosestPoint(end) - end, along));
        var piece = new NavigationPiece(new[] { start + left, end + left, end - left, start - left });
        _pieces.Add(piece);
        if (from is not null)
            Join(from, piece, start + left, start - left);
        if (to is not null)
            Join(piece, to, end + left, end - left);
    }

    private static float Reach(float gap) => gap > 1e-4f ? gap + Overlap : 0;

    private static void Join(NavigationPiece from, NavigationPiece to, Vector3 left, Vector3 right)
    {
        var portal = new NavigationPortal(from, to, left, right);
        from.Portals.Add(portal);
        to.Portals.Add(portal);
    }

    private static NavigationPiece? AreaAt(Vector3 point, List<NavigationPiece> areas)
    {
        NavigationPiece? best = null;
        float bestDistance = JoinGap;
        foreach (var area in areas)
        {
            var q = area.ClosestPoint(point);
            float d = Vector3.Distance(q, point);
            if (d <= bestDistance)
            {
                bestDistance = d;
                best = area;
            }
        }
        return best;
    }

    /// <summary>The piece a point stands on, if any; where pieces overlap, the one nearest in height.</summary>
    public NavigationPiece? PieceUnder(Vector3 p, IEnumerable<NavigationPiece>? among = null)
    {
        NavigationPiece? best = null;
        float bestHeight = StandingHeight;
        if (among is null)
        {
            // Every agent asks this every frame: the surface's own pieces are walked by index.
            var pieces = Pieces;
            for (int i = 0; i < pieces.Count; i++)
                Consider(pieces[i], p, ref best, ref bestHeight);
        }
        else
            foreach (var piece in among)
                Consider(piece, p, ref best, ref bestHeight);
        return best;
    }

    private static void Consider(
        NavigationPiece piece,
        Vector3 p,
        ref NavigationPiece? best,
        ref float bestHeight
    )
    {
        if (!piece.ContainsFromAbove(p, 1e-3f))
            return;
        float d = MathF.Abs(piece.HeightAt(p.X, p.Z) - p.Y);
        if (d <= bestHeight)
        {
            bestHeight = d;
            best = piece;
        }
    }

    /// <summary>The nearest point of the whole surface, with its piece; none when there is no surface.</summary>
    public (NavigationPiece Piece, Vector3 Point)? Nearest(Vector3 p)
    {
        (NavigationPiece, Vector3)? best = null;
        float bestDistance = float.MaxValue;
        foreach (var piece in Pieces)
        {
            var q = piece.ClosestPoint(p);
            float d = Vector3.DistanceSquared(q, p);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = (piece, q);
            }
        }
        return best;
    }

    /// <summary>
    /// The pieces from <paramref name="from"/> to the piece of <paramref name="to"/>, through the
    /// shortest chain of portals. When that piece cannot be reached, the route ends on the reachable
    /// piece nearest to it and <paramref name="to"/> becomes that piece's nearest point.
    /// </summary>
    public List<NavigationPortal> Route(
        NavigationPiece from,
        Vector3 start,
        NavigationPiece goal,
        ref Vector3 to
    )
    {
        var cost = new Dictionary<NavigationPiece, float> { [from] = 0 };
        var entry = new Dictionary<NavigationPiece, Vector3> { [from] = start };
        var via = new Dictionary<NavigationPiece, NavigationPortal>();
        var open = new List<NavigationPiece> { from };
        var closed = new HashSet<NavigationPiece>();
        while (open.Count > 0)
        {
            int bestIndex = 0;
            for (int i = 1; i < open.Count; i++)
                if (cost[open[i]] < cost[open[bestIndex]])
                    bestIndex = i;
            var piece = open[bestIndex];
            open.RemoveAt(bestIndex);
            if (!closed.Add(piece))
                continue;
            if (piece == goal)
                break;
            foreach (var portal in piece.Portals)
            {
                var next = portal.Other(piece);
                if (closed.Contains(next))
                    continue;
                var middle = portal.Middle;
                float c = cost[piece] + Vector3.Distance(entry[piece], middle);
                if (!cost.TryGetValue(next, out float known) || c < known)
                {
                    cost[next] = c;
                    entry[next] = middle;
                    via[next] = portal;
                    open.Add(next);
                }
            }
        }
        var end = goal;
        if (!closed.Contains(goal))
        {
            var target = to;
            end = closed.OrderBy(p => Vector3.DistanceSquared(p.ClosestPoint(target), target)).First();
            to = end.ClosestPoint(to);
        }
        var route = new List<NavigationPortal>();
        for (var piece = end; piece != from; piece = via[piece].Other(piece))
            route.Add(via[piece]);
        route.Reverse();
        return route;
    }
}
