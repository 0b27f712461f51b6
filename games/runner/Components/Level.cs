using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Extensions;
using Vorlane7.Quiltrace.Managers;

namespace Vorlane7.Quiltrace.Components;

/// <summary>
/// The root of a level: it lays itself out when created, a start tile, then its middle tiles
/// (in order for a preset level, drawn by weight otherwise) and a finish tile, end to end along z,
/// each with a piece of scenery beside it.
/// </summary>
public sealed class Level : Component
{
    public int tilesAmount;
    public Template<Tile>? finishTile;
    public Template<Tile>? startTile;

    /// <summary>The middle tiles are <see cref="specialTiles"/> in order rather than drawn at random.</summary>
    public bool presetLevel;

    /// <summary>Repeating pattern of the drawn tiles: true draws a special tile, false a basic one.</summary>
    public bool[] generator = Array.Empty<bool>();
    public Template<Tile>[] basicTiles = Array.Empty<Template<Tile>>();
    public Template<Tile>[] specialTiles = Array.Empty<Template<Tile>>();

    /// <summary>Where the start tile's near edge lies.</summary>
    public const float StartZ = -10;

    private CGame? _game;
    private CConfig? _config;

    /// <summary>The z of the near edge of the next tile.</summary>
    public float currentSpawnPos;
    public Transform? tilesParent;
    public LinkedList<Tile> tiles = new();

    protected override void OnLifecycleEnable() => Build();

    private async void Build()
    {
        _game = await App.Common.ResolveWhileAlive<CGame>(this);
        _config = _game is null ? null : await App.Common.ResolveWhileAlive<CConfig>(this);
        if (_config is null || IsDestroyed)
            return;
        tilesParent = new SceneObject("Tiles", Transform).Transform;
        // A preset level has no pattern; a drawn one without a pattern draws basic tiles only.
        var pattern = new bool[tilesAmount];
        for (int i = 0; i < tilesAmount && generator.Length > 0; i++)
            pattern[i] = generator[i % generator.Length];

        tiles = new LinkedList<Tile>();
        currentSpawnPos = StartZ;
        SpawnTile(startTile);
        for (int i = 0; i < tilesAmount; i++)
        {
            var tile = presetLevel
                ? specialTiles[i % specialTiles.Length]
                : Pick(pattern[i] ? specialTiles : basicTiles);
            SpawnTile(tile);
        }
        SpawnTile(finishTile);
    }

    private static Template<Tile> Pick(Template<Tile>[] from) =>
        from.Select(t => new Weighted(t)).GetRandomWeight().Template;

    /// <summary>Appends a copy of the tile after the last one, with a random piece of scenery.</summary>
    public void SpawnTile(Template<Tile>? newTile)
    {
        if (newTile is null || tilesParent is null)
            return;
        var tile = newTile.Instantiate(tilesParent);
        tiles.AddLast(tile);
        tile.Transform.LocalPosition = new Vector3(0, 0, currentSpawnPos + tile.Length * 0.5f);
        if (_config?.Core.environmentTemplates is { Count: > 0 } scenery)
            scenery.RandomElement().Instantiate(tile.Transform);
        currentSpawnPos += tile.Length;
    }

    /// <summary>A template drawn by the weight of its tile.</summary>
    private readonly record struct Weighted(Template<Tile> Template) : IWeighted
    {
        public int Weight => Template.PrototypeComponent.Weight;
    }
}
