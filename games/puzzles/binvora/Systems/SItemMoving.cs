/*
 * Ties the input of platforms and items to one carried item, held in _selectedItem. OnSystemEnable
 * resolves the game and the config and then starts watching that property; OnSelectedItem passes
 * each change to the game and sets up or drops the row handling. Platforms and items are wired as
 * they register: a platform hands its holds on to its top item, and an item's hold picks it up
 * and, on release, sends the carried one to a platform. Subscriptions go through Own, which ties
 * them to both the info and the system.
 */
using System.Numerics;
using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.InfoSystems;
using Kestrune.Common.InfoSystems.InfoImplementation;
using R3;
using Vorlane7.Binvora.Components;
using Vorlane7.Binvora.Configs;
using Vorlane7.Binvora.Infos;
using Vorlane7.Binvora.Managers;

namespace Vorlane7.Binvora.Systems;

/// <summary>
/// The play: lifts the top item of a stack, carries it after the pointer and between the rows,
/// sends it to a platform, lets it fall and reports the win.
/// </summary>
public sealed partial class SItemMoving : BaseSystem<ItemInfo, PlatformInfo, EnvironmentInfo>
{
    public const float LiftSeconds = 0.2f;
    public const float RowChangeSeconds = 0.3f;

    /// <summary>Seconds a unit of sideways travel within a row takes on the way to a platform.</summary>
    public const float SecondsPerUnit = 0.1f;

    /// <summary>The most a carried item moves sideways in a frame while it follows the pointer.</summary>
    public const float FollowStep = 0.3f;

    /// <summary>How far in front of the camera the pointer is read in the world.</summary>
    public const float PointerDepth = 10;

    public const float RowTilt = 20;
    public const float MeshSwingDepth = -1.3f;

    private CBinvoraConfig? _config;
    private CBinvoraGame? _game;
    private readonly ReactiveProperty<ItemInfo?> _selectedItem = new();
    private readonly ReactiveProperty<int> _currentRow = new();
    private readonly CompositeDisposable _movingDisposable = new();
    private readonly CompositeDisposable _inputDisposables = new();
    private readonly CompositeDisposable _selectedItemDisposables = new();
    /// <summary>
    /// One z per row, worked out from the first platform that registers in it.
    /// </summary>
    private readonly Dictionary<int, float> _rowZOffset = new();
    private bool _didWin;
    private bool isMoving;

    /// <summary>The carried item is on its way to a platform; it takes no other drop meanwhile.</summary>
    private bool _dropping;

    /// <summary>
    /// Readable only once OnSystemEnable has stored the config; before that it throws.
    /// </summary>
    private BinvoraCoreConfig Core => _config!.Core;

    protected override async Task OnSystemEnable()
    {
        _game = await BinvoraApp.Common.ResolveWhileAlive<CBinvoraGame>(this);
        _config = await BinvoraApp.Common.ResolveWhileAlive<CBinvoraConfig>(this);
        // Without both there is no play: no selection is watched and no tutorial starts.
        if (_game is null || _config is null)
            return;
        _tutorStepsOrder = Core.StepsOrder.ToList();
        _currentTutorStep.Value = 0;
        // Runs OnSelectedItem at once with the current value, so _game has to be set before this
        // line for the game to hear of it.
        LifetimeDisposables.Add(_selectedItem.Subscribe(OnSelectedItem));
        await Frames.Delay(TimeSpan.FromTicks(10), this);
        // The delay is another await, so destruction is checked again before the platforms are
        // searched.
        if (!IsDestroyed && _isTutorial)
            await PointTheFinger();
    }

    protected override void OnSystemDisable()
    {
        // Clear empties the group but leaves it usable, where Dispose would make it reject later
        // subscriptions.
        _movingDisposable.Clear();
        _selectedItemDisposables.Clear();
        LetGoOfTheFinger();
    }

    private void OnSelectedItem(ItemInfo? item)
    {
        if (_game is not null)
            _game.CarriedItem.Value = item;
        if (item is null)
        {
            _selectedItemDisposables.Clear();
            _movingDisposable.Clear();
            return;
        }
        // Set before the subscription below, whose Skip(1) drops the replayed value. An item
        // lifted from row 2 therefore causes no ChangeRow until the row becomes something other
        // than 2.
        _currentRow.Value = item.CurrentPlatform?.Row ?? 0;
        _selectedItemDisposables.Add(
            _currentRow
                .Skip(1)
                .Subscribe(row =>
                {
                    // If the selection passes straight from one item to another, the earlier
                    // item's subscription is still in the group; this test keeps it from moving
                    // that item.
                    if (_selectedItem.Value == item && !isMoving)
                        ChangeRow(item, row, RowChangeSeconds);
                })
        );
    }

    protected override void OnInfoRegistered(PlatformInfo platform)
    {
        _didWin = false;
        if (!_rowZOffset.ContainsKey(platform.Row) && platform.Row < Core.heightUnderRows.Length)
        {
            // Finds the z at which the platform's own up axis reaches the row's height. An
            // unturned, unscaled platform at (2, 1, 4) with height 3 gives local (-2, 2, -4);
            // keeping only y leads back to (2, 3, 4), so z is 4. A tilted platform gives another
            // z.
            var local = platform.Transform.InverseTransformPoint(
                new Vector3(0, Core.heightUnderRows[platform.Row], 0)
            );
            _rowZOffset[platform.Row] = platform.Transform.TransformPoint(new Vector3(0, local.Y, 0)).Z;
        }
        Own(platform, platform.onSecondTap.Subscribe(_ => CheckPlatformAndMove(platform)), input: true);
        // The hold is replayed on the top item, whose own subscription calls Pick; an empty stack
        // ignores it.
        Own(
            platform,
            platform.onHoldBegin.Subscribe(_ => platform.Items.Top?.onHoldBegin.Execute(Unit.Default)),
            input: true
        );
        Own(
            platform,
            platform.onHoldEnd.Subscribe(_ => platform.Items.Top?.onHoldEnd.Execute(Unit.Default)),
            input: true
        );
        Own(platform, platform.releaseInput.Subscribe(_ => _movingDisposable.Clear()), input: false);
    }

    protected override void OnInfoRegistered(ItemInfo item)
    {
        Own(item, item.releaseInput.Subscribe(_ => _movingDisposable.Clear()), input: false);
        Own(item, item.onHoldBegin.Subscribe(_ => Pick(item)), input: true);
        Own(
            item,
            item.onHoldEnd.Subscribe(_ =>
            {
                // Cleared before the drop begins, since clearing afterwards would also end
                // whatever the drop had added to the group.
                _movingDisposable.Clear();
                // Acts on the carried item, which need not be the one that raised the event, and
                // falls back to its current platform when no nearest one is found.
                if (_selectedItem.Value is { } carried)
                    CheckPlatformAndMove(
                        GetNearestPlatform(carried.Transform.Position) ?? carried.CurrentPlatform
                    );
            }),
            input: true
        );
        Own(item, item.onSecondTap.Subscribe(_ => CheckPlatformAndMove(item.CurrentPlatform)), input: true);
    }

    protected override void OnInfoRemoved(ItemInfo item) { }

    /// <summary>
    /// Whichever of the info and the system ends first disposes the subscription; the second
    /// disposal does nothing. Input subscriptions also join a group that can be cut off on its own,
    /// which leaves the releaseInput ones working.
    /// </summary>
    private void Own(BaseInfoCore info, IDisposable subscription, bool input)
    {
        info.LifetimeDisposables.Add(subscription);
        LifetimeDisposables.Add(subscription);
        if (input)
            _inputDisposables.Add(subscription);
    }
}
