/*
 * Turns text tables into tiles of track and adds the two special tiles at the ends of a course.
 * `Sheets` is parsed once, when the class is first used; `Named` finds a sheet, `Template` wraps
 * it, and `Build` walks its grid and places one piece for each filled cell. `Start` and `Finish`
 * skip the sheets and put their parts together by hand. All the builders centre the tile on its
 * root, so the track is laid from the negative z end.
 */
using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Engine;
using Vorlane7.Quiltrace.Building;
using Vorlane7.Quiltrace.Components;

namespace Vorlane7.Quiltrace.Content;

/// <summary>The pieces of course: a start, a finish, and the middle tiles written as sheets.</summary>
public static class QTTiles
{
    /// <summary>
    /// Half the width wanted for a saw; `Build` turns it into a scale along x.
    /// </summary>
    public const float SawHalfWidth = 0.45f;

    /// <summary>Extra size each finish zone costs a frame, so that the finish uses the roll up.</summary>
    public const float FinishZoneDamage = 0.01f;

    /// <summary>
    /// Each table has ten rows of five cells, and a dot is an empty one. The name is also the key
    /// `Named` searches by, so keep names distinct: with two alike, only the first would be found.
    /// </summary>
    public static readonly TileSheet[] Sheets =
    {
        Sheet(
            "Paper road",
            """
            . . p . .
            . . p . .
            . . p . .
            . c p c .
            . c p c .
            . . p . .
            . . p . .
            . . . . .
            . c . c .
            . c . c .
            """
        ),
        Sheet(
            "Left bend",
            """
            p . . . .
            p . . . .
            p . c . .
            p . c . .
            p . c . .
            p . . . .
            . p . . .
            . p . . .
            . . p . .
            . . . . .
            """
        ),
        Sheet(
            "Right bend",
            """
            . . . . p
            . . . . p
            . . c . p
            . . c . p
            . . c . p
            . . . . p
            . . . p .
            . . . p .
            . . p . .
            . . . . .
            """
        ),
        Sheet(
            "Zigzag",
            """
            p . . . .
            . p . . .
            . . p . .
            . . . p .
            . . . . p
            . . . . p
            . . . p .
            . . p . .
            . p . . .
            p . . . .
            """
        ),
        Sheet(
            "Saw gate",
            """
            . . . . .
            p . . . p
            p . . . p
            p . s . p
            p . . . p
            p . . . p
            . . c . .
            . . c . .
            . . p . .
            . . p . .
            """
        ),
        Sheet(
            "Grinder alley",
            """
            g . . . g
            . . p . .
            . . p . .
            . . p . .
            g . . . g
            . . p . .
            . . p . .
            . . p . .
            g . . . g
            . . . . .
            """
        ),
        Sheet(
            "Spike pit",
            """
            . . . . .
            p . . . p
            p . . . p
            p . x . p
            p . x . p
            p . x . p
            p . . . p
            . . c . .
            . . c . .
            . . . . .
            """
        ),
        Sheet(
            "Green wall",
            """
            . . p . .
            . . p . .
            p . . . p
            p . w . p
            p . w . p
            p . w . p
            p . w . p
            p . . . p
            . . . . .
            . . c . .
            """
        ),
        Sheet(
            "Sliding block",
            """
            . . . . .
            p . . . p
            p . . . p
            p . m . p
            p . . . p
            p . . . p
            . . . . .
            . . p . .
            . . p . .
            . . p . .
            """
        ),
        Sheet(
            "Speed strip",
            """
            . . p . .
            . . p . .
            . . p . .
            . . p . .
            . . p . .
            . . p . .
            . . S . .
            . . . . .
            . p . p .
            . p . p .
            """
        ),
        Sheet(
            "Magnet field",
            """
            c c . c c
            c c . c c
            c c p c c
            c c p c c
            c . p . c
            c . p . c
            . . p . .
            . . M . .
            . . p . .
            . . p . .
            """
        ),
        Sheet(
            "Treasure",
            """
            . . . . .
            . . . . C
            . . . . p
            . . . p .
            . . . p .
            . . p . .
            . . p . .
            . . p . .
            . . p . .
            . . . . .
            """
        ),
        Sheet(
            "Gold rush",
            """
            c c c c c
            c . c . c
            c c p c c
            . c p c .
            c . p . c
            c c p c c
            . c p c .
            c . p . c
            c c p c c
            . . p . .
            """
        ),
    };

    private static TileSheet Sheet(string name, string table) => TileSheet.Parse(name, table);

    /// <summary>
    /// Compares names exactly, case included. An unknown name throws at once instead of giving back
    /// null.
    /// </summary>
    public static TileSheet Named(string name) =>
        Sheets.FirstOrDefault(s => s.Name == name) ?? throw new ArgumentException($"No tile '{name}'.");

    /// <summary>
    /// Nothing is built here: `Build` runs when the template is used, and makes a separate root
    /// each time.
    /// </summary>
    public static Template<Tile> Template(TileSheet sheet) => new(sheet.Name, () => Build(sheet));

    private static SceneObject Build(TileSheet sheet)
    {
        var root = new SceneObject(sheet.Name);
        var tile = root.AddComponent<Tile>();
        tile.Length = sheet.Length;
        // The root sits in the tile's middle, so its near end is half a length back: a length of
        // 10 gives -5. The track and the rows are both measured from here.
        float near = -sheet.Length / 2f;
        // One template for each kind of piece, kept for this one build. A sheet with ten coins
        // makes the coin template once and instantiates it ten times.
        var pieces = new Dictionary<TilePiece, Template>();
        QTPieces.TrackTile(root.Transform, sheet.Length).At(new Vector3(0, 0, near));
        for (int row = 0; row < sheet.Rows.Count; row++)
        for (int column = 0; column < TileSheet.Columns; column++)
        {
            // Each row needs at least `TileSheet.Columns` entries, or this index throws.
            var piece = sheet.Rows[row][column];
            if (piece == TilePiece.None)
                continue;
            // The half puts a piece in the middle of its row: row 0 lies half a row length past
            // the near end, row 1 one and a half.
            var at = new Vector3(TileSheet.ColumnX(column), 0, near + (row + 0.5f) * TileSheet.RowLength);
            if (!pieces.TryGetValue(piece, out var template))
                pieces[piece] = template = PieceTemplate(piece);
            var obj = template.Instantiate(root.Transform).At(at);
            // Only the saw is resized, and only along x: 0.45 * 2 / 1.5 gives a scale of 0.6,
            // while its height and depth stay as they are.
            if (piece == TilePiece.Saw)
                obj.Transform.LocalScale = new Vector3(SawHalfWidth * 2 / 1.5f, 1, 1);
        }
        return root;
    }

    /// <summary>
    /// A new kind of piece needs an arm here, or the first sheet that uses it throws while its tile
    /// is being built. `None` has no arm either, which is why `Build` skips empty cells before it
    /// asks.
    /// </summary>
    private static Template PieceTemplate(TilePiece piece) =>
        piece switch
        {
            TilePiece.Paper => QTPieces.Paper(),
            TilePiece.Coin => QTPieces.Coin(),
            TilePiece.Saw => QTPieces.Saw(),
            TilePiece.Grinder => QTHazards.Grinder(),
            TilePiece.MovingBlock => QTHazards.MovingBlock(),
            TilePiece.Wall => QTHazards.Wall(),
            TilePiece.Trap => QTHazards.Trap(),
            TilePiece.SpeedBooster => QTPieces.SpeedBooster(),
            TilePiece.MagnetBooster => QTPieces.MagnetBooster(),
            TilePiece.ChestBooster => QTHazards.Chest(),
            _ => throw new ArgumentOutOfRangeException(nameof(piece)),
        };

    /// <summary>The first tile, behind the roll: a plain stretch of track with a start arch.</summary>
    public static Template<Tile> Start() =>
        new(
            "Start",
            () =>
            {
                var root = new SceneObject("Start");
                // The length is not set here, unlike in `Build`, so the tile keeps its default.
                // The track is likewise laid without a length, from -5.
                root.AddComponent<Tile>();
                QTPieces.TrackTile(root.Transform).At(new Vector3(0, 0, -5));
                // The posts stand at x -2.4 and 2.4, close to the tile's far end. With their
                // radius of 0.15 they reach 2.55 to each side, which is half the bar's width of
                // 5.1.
                foreach (float side in new[] { -1f, 1f })
                {
                    var post = new SceneObject("Arch post", root.Transform).At(
                        new Vector3(side * 2.4f, 1.2f, 4.6f)
                    );
                    post.AddComponent<MeshRenderer>()
                        .Set(MeshShapes.Capsule(0.15f, 2.4f, 1), QTLook.Lit("qt arch", Palette.Cyan));
                }
                var bar = new SceneObject("Arch bar", root.Transform).At(new Vector3(0, 2.45f, 4.6f));
                bar.AddComponent<MeshRenderer>()
                    .Set(
                        MeshShapes.RoundedBox(new Vector3(5.1f, 0.35f, 0.3f), 0.15f, 1),
                        QTLook.Lit("qt arch bar", Palette.Pink)
                    );
                return root;
            }
        );

    /// <summary>
    /// Picked by the zone's index in `Finish`, so there must be at least as many colours as zones.
    /// </summary>
    private static readonly Color[] s_zoneColors =
    {
        Palette.Green,
        Palette.Cyan,
        Palette.Violet,
        Palette.Pink,
        Palette.Gold,
    };

    /// <summary>The last tile: five finish zones, x1 to x5, each two metres, that use the roll up.</summary>
    public static Template<Tile> Finish() =>
        new(
            "Finish",
            () =>
            {
                var root = new SceneObject("Finish");
                root.AddComponent<Tile>();
                QTPieces.TrackTile(root.Transform).At(new Vector3(0, 0, -5));
                // Centres at -4, -2, 0, 2 and 4 with zones two metres long cover the tile from -5
                // to 5 without a gap. The index starts at 0 but the multiplier at 1, so the first
                // zone is x1 in green and the last x5 in gold.
                for (int i = 0; i < 5; i++)
                    QTPieces
                        .FinishZone(i + 1, FinishZoneDamage, s_zoneColors[i])
                        .Instantiate(root.Transform)
                        .At(new Vector3(0, 0, -4 + i * 2));
                return root;
            }
        );
}
