using System.Numerics;
using Glowdeck.Engine;
using Glowdeck.Playtest.Session;
using Vorlane7.Quiltrace.Building;
using Vorlane7.Quiltrace.Components;
using Vorlane7.Quiltrace.Content;
using Vorlane7.Quiltrace.Managers;
using QTApp = Vorlane7.Quiltrace.App;

namespace Glowdeck.Playtest.Bots.Games;

/// <summary>
/// Steers the roll along a plan: it reads the course laid out in the scene as lines of tile cells,
/// plans on paper the columns that finish with the largest roll (crossing over only where both
/// columns are safe), and slides into the next line's column with a short sideways drag just
/// before the roll gets there. It plans again from where the roll is whenever it leaves the plan.
/// </summary>
public sealed class QuiltraceStrategy : IGameStrategy
{
    /// <summary>How far ahead of the roll's middle a line counts as reached, so a slide is done by then.</summary>
    private const float Lead = 0.35f;

    /// <summary>Pointer pixels for one unit of sideways slide, as the roll's steering reads them.</summary>
    private const float PixelsPerUnit = 100;
    private const float DragSeconds = 0.05f;
    private static readonly Vector2 s_holdAt = new(540, 1200);

    private Level? _level;
    private Course? _course;
    private int[] _plan = Array.Empty<int>();
    private int _planFrom;

    public void Step(GameSession session)
    {
        if (session.Pointer.Busy)
            return;
        var game = QTApp.Common.Resolve<CGame>();
        var config = QTApp.Common.Resolve<CConfig>();
        var data = QTApp.Common.Resolve<CData>();
        if (
            game?.Player.Value is not { IsAlive: true } player
            || game.CurrentLevel.Value is not Level level
            || config is null
            || data is null
        )
            return;
        if (!ReferenceEquals(level, _level) || _course is null)
        {
            _course = Course.Of(level);
            _level = level;
            _plan = Array.Empty<int>();
        }
        var at = player.Transform.Position;
        int line = _course.LineAt(at.Z + Lead);
        if (line < 0 || line >= _course.Rows.Count)
            return;
        int here = NearestColumn(at.X);
        int planned = line - _planFrom;
        bool onPlan =
            planned >= 0
            && planned < _plan.Length
            && Math.Abs(_plan[planned] - here) <= 1
            && (planned == 0 || _plan[planned - 1] == here || _plan[planned] == here);
        if (!onPlan)
        {
            var paper = new PaperRun(config.Core);
            float size = MathF.Max(player.currentScale, 0.01f);
            float damage = data.CurrentTimeDamage.Value;
            var plan =
                paper.Plan(_course.Rows, line, here, size, damage, safeCorners: true)
                ?? paper.Plan(_course.Rows, line, here, size, damage, safeCorners: false);
            _plan = plan?.Columns ?? Enumerable.Repeat(here, _course.Rows.Count - line).ToArray();
            _planFrom = line;
            planned = 0;
        }
        float dx = TileSheet.ColumnX(_plan[planned]) - at.X;
        if (MathF.Abs(dx) < 0.08f)
            return;
        session.Pointer.Drag(s_holdAt, s_holdAt + new Vector2(dx * PixelsPerUnit, 0), DragSeconds);
    }

    private static int NearestColumn(float x) =>
        Enumerable.Range(0, TileSheet.Columns).MinBy(c => MathF.Abs(TileSheet.ColumnX(c) - x));

    /// <summary>The lines of a built level's middle tiles, with where along the course the first one starts.</summary>
    private sealed record Course(List<TilePiece[]> Rows, List<float> Starts)
    {
        public static Course Of(Level level)
        {
            var rows = new List<TilePiece[]>();
            var starts = new List<float>();
            foreach (var tile in level.tiles)
            {
                if (QTTiles.Sheets.FirstOrDefault(s => s.Name == tile.SceneObject.Name) is not { } sheet)
                    continue;
                float near = tile.Transform.Position.Z - tile.Length / 2f;
                for (int r = 0; r < sheet.Rows.Count; r++)
                {
                    rows.Add(sheet.Rows[r]);
                    starts.Add(near + r * TileSheet.RowLength);
                }
            }
            return new Course(rows, starts);
        }

        /// <summary>The line under a point of the course: -1 before the first, the count past the last.</summary>
        public int LineAt(float z)
        {
            if (Starts.Count == 0 || z < Starts[0])
                return -1;
            int line = Starts.FindLastIndex(s => s <= z);
            return z >= Starts[line] + TileSheet.RowLength ? Rows.Count : line;
        }
    }
}
