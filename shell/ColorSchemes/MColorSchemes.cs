/*
 * Keeps one current scheme and repaints shared materials whenever it changes. Initialisation picks
 * and paints the first scheme, then ties later picks to level reloads according to the change
 * logic; a forced scheme stops before any of that. Changes go through SetScheme, whose reactive
 * value drives both the repaint here and the pictures that follow CurrentColorScheme. Each repaint
 * restores the cached colours before caching and painting again, and disabling restores them too.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Vorlane7.Glowdeck.Configs;

namespace Vorlane7.Glowdeck.AppManagers;

/// <summary>
/// Chooses the room's colour scheme and paints the shared materials with it, giving them back
/// their own colours when the scheme changes or the manager is disabled.
/// </summary>
public sealed class MColorSchemes : Manager<MColorSchemes>
{
    public ColorSchemesConfig? _schemesConfig;

    private readonly ReactiveProperty<ColorSchemes> _currentColorScheme = new(ColorSchemes.ColorScheme1);
    /// <summary>
    /// Colours the materials had before the current scheme painted them; filled only after a
    /// restore, or painted colours would be taken for the materials' own.
    /// </summary>
    private readonly Dictionary<Material, Color> _defaultMatColors = new();
    private readonly CompositeDisposable _schemeDisposable = new();
    private MData? _data;
    private MGame? _game;
    private MWorld? _world;

    private static readonly int SchemeCount = Enum.GetValues<ColorSchemes>().Length;

    /// <summary>The current scheme at once, then each change.</summary>
    public ReadOnlyReactiveProperty<ColorSchemes> CurrentColorScheme => _currentColorScheme;

    protected override async Task ManagerInitialization()
    {
        if (_schemesConfig is not { } config)
        {
            GameLog.Error("[ColorSchemesManager]: color schemes config is not stated");
            AbortRegistration();
            return;
        }
        _data = await Managers.ResolveAsync<MData>();
        if (config.ForceSpecificScheme)
        {
            SetScheme(config.ForcedScheme);
            ApplyColorSchemeToMaterials();
            return;
        }
        SetScheme(
            config.ChangeLogic == ColorSchemeChangeLogic.ChangeWithLevelProgression
                ? LevelScheme(config)
                : RandomScheme()
        );
        ApplyColorSchemeToMaterials();
        // A new subscriber receives the current value at once, and that scheme was painted just
        // above, so the first one is skipped. Setting an equal scheme publishes nothing and
        // repaints nothing.
        LifetimeDisposables.Add(_currentColorScheme.Skip(1).Subscribe(_ => ApplyColorSchemeToMaterials()));

        _world = await Managers.ResolveAsync<MWorld>();
        _game = await Managers.ResolveAsync<MGame>();
        // Without the template rounds nothing can change the scheme; the first one stays.
        if (_world is null || _game is null)
            return;
        switch (config.ChangeLogic)
        {
            case ColorSchemeChangeLogic.RandomEveryLevel:
                LifetimeDisposables.Add(_world.LevelReloading.Subscribe(_ => SetScheme(OtherRandomScheme())));
                break;
            case ColorSchemeChangeLogic.RandomEveryXCompletedLevels:
                BindChangeAfterWins(config.Interval);
                break;
            case ColorSchemeChangeLogic.ChangeWithLevelProgression:
                LifetimeDisposables.Add(_world.LevelReloading.Subscribe(_ => SetScheme(LevelScheme(config))));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(config.ChangeLogic), config.ChangeLogic, null);
        }
    }

    protected override void OnManagerDisable()
    {
        _schemeDisposable.Clear();
        RestoreDefaultColors();
    }

    /// <summary>The scheme of the player's level: each scheme lasts <c>Interval</c> levels, then the next.</summary>
    public static ColorSchemes SchemeForLevel(int level, int interval) =>
        (ColorSchemes)((interval > 0 ? Math.Max(level, 0) / interval : 0) % SchemeCount);

    /// <summary>
    /// Counts as level 0 when there is no player data. With an interval of 2, levels 0 and 1 give
    /// scheme 0, levels 2 and 3 scheme 1, levels 4 and 5 scheme 2, and level 6 scheme 0 again.
    /// </summary>
    private ColorSchemes LevelScheme(ColorSchemesConfig config) =>
        SchemeForLevel(_data?.Level.Value ?? 0, config.Interval);

    private void BindChangeAfterWins(int interval)
    {
        int wins = 0;
        bool pending = false;
        // Lost rounds neither count nor reset the count. With an interval of 3 the third win sets
        // pending, but the scheme waits for the next level reload.
        LifetimeDisposables.Add(
            _game!.OnRoundFinished.Where(victory => victory).Subscribe(_ => pending |= ++wins >= interval)
        );
        LifetimeDisposables.Add(
            _world!.LevelReloading.Subscribe(_ =>
            {
                if (!pending)
                    return;
                // Wins beyond the interval are dropped here, not carried into the next count.
                wins = 0;
                pending = false;
                SetScheme(OtherRandomScheme());
            })
        );
    }

    private void SetScheme(ColorSchemes scheme) => _currentColorScheme.Value = scheme;

    private static ColorSchemes RandomScheme() =>
        (ColorSchemes)GameEngine.Current.Random.Range(0, SchemeCount);

    /// <summary>One of the other schemes, never the current one.</summary>
    private ColorSchemes OtherRandomScheme()
    {
        // A step of 0 would keep the current scheme, so the range starts at 1. From scheme 2, step
        // 1 gives (2 + 1) % 3 = 0 and step 2 gives 1.
        int step = GameEngine.Current.Random.Range(1, SchemeCount);
        return (ColorSchemes)(((int)_currentColorScheme.Value + step) % SchemeCount);
    }

    private void ApplyColorSchemeToMaterials()
    {
        _schemeDisposable.Clear();
        // Put back first, so that what is cached next is always the materials' own colours.
        RestoreDefaultColors();
        // A scheme missing from the map leaves the materials in the colours just restored.
        if (!_schemesConfig!.MaterialsSchemes.TryGetValue(_currentColorScheme.Value, out var scheme))
            return;
        _defaultMatColors.Clear();
        // Only listed materials are remembered, so a material in SchemeColors must also be in this
        // list to get its own colour back.
        foreach (var material in scheme.ColoredMaterialsList)
            _defaultMatColors[material] = material.Color;
        foreach (var entry in scheme.SchemeColors)
            if (entry.TargetMaterial is { } material)
                material.Color = entry.ShemeColor.Value;
    }

    private void RestoreDefaultColors()
    {
        foreach (var (material, color) in _defaultMatColors)
            material.Color = color;
    }
}
