/*
 * Remembers the level that registered last and hands it out through Level, which is null until one
 * has registered. Enabling also looks up the managers and the object pool, independently of that
 * registration.
 */
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using Vorlane7.Gui;
using Vorlane7.Utils;
using Vorlane7.Zestmark.Infos;
using Vorlane7.Zestmark.Managers;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Vorlane7.Zestmark.Systems;

/// <summary>Keeps the level being played, for the screens that show it.</summary>
public sealed class SLevelState : BaseSystem<LevelInfo>
{
    private CConfig? _config;
    private CGame? _game;
    private CGUI? _guiManager;
    private LevelInfo? _info;
    private ObjectPool? _pool;

    /// <summary>Kept with the level's state; nothing fills or reads it.</summary>
    public List<string> takenMaterials = new();

    public LevelInfo? Level => _info;

    protected override async Task OnSystemEnable()
    {
        // Each lookup runs only if the one before it succeeded, so a null config leaves the game
        // and GUI null too.
        _config = await App.Common.ResolveWhileAlive<CConfig>(this);
        _game = _config is null ? null : await App.Common.ResolveWhileAlive<CGame>(this);
        _guiManager = _game is null ? null : await AllModules.All.ResolveWhileAlive<CGUI>(this);
        _pool = SharedPool.Find();
    }

    /// <summary>
    /// A later registration replaces the earlier level.
    /// </summary>
    protected override void OnInfoRegistered(LevelInfo info) => _info = info;
}
