using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Managers;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Playtest.Bots.Games;

/// <summary>
/// Steers the roll with short sideways drags: of the lanes it can reach, it keeps to the one with
/// the most paper a few metres ahead and nothing harmful there, moving one lane at a time.
/// </summary>
public sealed class QuiltraceStrategy : IGameStrategy
{
    private static readonly float[] s_lanes = { -1.2f, -0.6f, 0, 0.6f, 1.2f };
    private const float LookAhead = 4.5f;
    private const float RollHalfWidth = 0.55f;

    /// <summary>Pointer pixels for one unit of sideways slide, as the roll's steering reads them.</summary>
    private const float PixelsPerUnit = 100;
    private const float DragSeconds = 0.12f;
    private static readonly Vector2 s_holdAt = new(540, 1200);

    public void Step(GameSession session)
    {
        if (session.Pointer.Busy)
            return;
        var game = QTApp.Common.Resolve<CGame>();
        if (game?.Player.Value is not { IsAlive: true } player || game.CurrentLevel.Value is not { } level)
            return;
        var at = player.Transform.Position;
        var scores = s_lanes.Select(x => Score(level.SceneObject, at, x)).ToArray();
        int here = Array.IndexOf(s_lanes, s_lanes.MinBy(x => MathF.Abs(x - at.X)));
        int best = here;
        for (int lane = 0; lane < s_lanes.Length; lane++)
            if (scores[lane] > scores[best] + 0.01f)
                best = lane;
        float target = s_lanes[Math.Clamp(best, here - 1, here + 1)];
        float dx = target - at.X;
        if (MathF.Abs(dx) < 0.08f)
            return;
        session.Pointer.Drag(s_holdAt, s_holdAt + new Vector2(dx * PixelsPerUnit, 0), DragSeconds);
    }

    /// <summary>Paper ahead in the lane, less a great deal for anything that would end or wear the roll.</summary>
    private static float Score(SceneObject level, Vector3 at, float x)
    {
        float score = -MathF.Abs(x - at.X) * 0.1f;
        foreach (var collider in level.GetComponentsInChildren<Collider>())
        {
            var obj = collider.SceneObject;
            var p = obj.Transform.Position;
            float ahead = p.Z - at.Z;
            if (ahead < -0.6f || ahead > LookAhead)
                continue;
            float halfWidth = collider switch
            {
                BoxCollider box => box.Size.X * obj.Transform.LossyScale.X / 2,
                SphereCollider sphere => sphere.Radius,
                _ => 0.3f,
            };
            bool inLane = MathF.Abs(p.X - x) < halfWidth + RollHalfWidth;
            if (!inLane)
                continue;
            if (obj.Layer == RunnerLayers.Paper)
                score += 1;
            else if (obj.Layer == RunnerLayers.Obstacle || obj.CompareTag(RunnerTags.Death))
                score -= 100;
            else if (obj.CompareTag(RunnerTags.Saw) || obj.CompareTag(RunnerTags.Grinder))
                score -= 5;
        }
        return score;
    }
}
