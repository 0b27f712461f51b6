/*
 * Carries one item at a time from a stack to a platform. Pick lifts the top item and Follow moves
 * it with the pointer; ChangeRow shifts it in depth between the rows. CheckPlatformAndMove settles
 * which stack owns the item, MoveToCurrentPlatform glides it there and lets go, and Fall waits for
 * the landing before Rest fixes it in place and CheckForWin looks at the platforms. _selectedItem
 * marks the carried item, _currentRow the row it is over, and _dropping covers the glide.
 */
using System.Numerics;
using Glowdeck.Engine;
using R3;
using Vorlane7.Binvora.Components;
using Vorlane7.Binvora.Infos;

namespace Vorlane7.Binvora.Systems;

public sealed partial class SItemMoving
{
    private void Pick(ItemInfo pressed)
    {
        if (_selectedItem.Value is not null || pressed.CurrentPlatform is not { } platform)
            return;
        if (_isTutorial)
        {
            if (!IsTutorStep(platform))
                return;
            // The tutorial counts a pick and a drop as separate steps, so a full move uses up two;
            // CheckPlatformAndMove takes the second.
            _currentTutorStep.Value++;
        }
        // Whichever item of the stack was pressed, the top one is lifted, so nothing is pulled out
        // from underneath. It stays listed in its stack while carried.
        if (platform.Items.Top is not { } item)
            return;
        _selectedItem.Value = item;
        // Kinematic, so that gravity doesn't work against the tween and the pointer.
        if (item.rb is not null)
            item.rb.IsKinematic = true;
        var lift = new Vector3(
            item.Transform.Position.X,
            Core.heightUnderRows[_currentRow.Value],
            item.Transform.Position.Z
        );
        item.Transform.MoveTo(lift, LiftSeconds).SetEase(Ease.OutQuad);
        _movingDisposable.Add(
            // Once lifted, it follows the pointer every frame; the frames are not each held back.
            Observable
                .Timer(TimeSpan.FromSeconds(LiftSeconds))
                .SelectMany(_ => Observable.EveryUpdate())
                .Subscribe(_ => Follow(item))
        );
    }

    private void Follow(ItemInfo item)
    {
        if (_game?.GameCamera is not { } camera || item.IsDestroyed)
            return;
        var pointer = GameEngine.Current.Pointer.Position;
        var viewport = camera.ScreenToViewportPoint(pointer);
        var w = camera.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, PointerDepth));
        var at = item.Transform.Position;
        float step = MathF.Min(MathF.Abs(w.X - at.X), FollowStep);
        // Moves by at most FollowStep a frame and never past the pointer: with a gap smaller than
        // the step, it moves just the gap. Only X is written, as height and depth belong to the
        // lift and the row change.
        item.Transform.Position = at with { X = at.X + MathF.Sign(w.X - at.X) * step };
        // The split height is measured 10 units in front of the camera, so this comparison fits
        // only while PointerDepth is that same distance. A pointer exactly on the split counts as
        // the front row.
        _currentRow.Value = w.Y > Core.screenSplitYPos ? 1 : 0;
    }

    private void ChangeRow(ItemInfo item, int row, float duration)
    {
        // A level with fewer than two row depths has nowhere to change to.
        if (_rowZOffset.Count < 2 || !_rowZOffset.TryGetValue(row, out float depth))
            return;
        isMoving = true;
        var box = item.SceneObject.GetComponentInChildren<BoxCollider>();
        // Collisions are off so that the item doesn't push the stacks as it crosses. The
        // completion handler turns them on again and resets isMoving, so a move that ended without
        // it would leave both as they are set here.
        if (box is not null)
            box.Enabled = false;

        var t = item.Transform;
        float tilt = row == 1 ? RowTilt : -RowTilt;
        var turn = Quaternion.CreateFromAxisAngle(-Vector3.UnitX, tilt * MathF.PI / 180);
        // The turn is applied around a world axis and has the opposite sign for the other row, so
        // going back and returning cancel out.
        Tweens.To(() => t.Rotation, r => t.Rotation = r, turn * t.Rotation, duration, item.SceneObject);
        // Height and depth have tweens of their own that each rewrite one coordinate of the
        // current position, which lets Follow go on changing X meanwhile.
        Tweens.To(
            () => t.Position.Y,
            y => t.Position = t.Position with { Y = y },
            Core.heightUnderRows[row],
            duration,
            item.SceneObject
        );
        if (item.mesh is { } mesh)
        {
            var swing = Tweens.To(
                () => mesh.Transform.LocalPosition.Z,
                z => mesh.Transform.LocalPosition = mesh.Transform.LocalPosition with { Z = z },
                MeshSwingDepth,
                duration,
                mesh
            );
            // The configured curve runs from 0 to 1 and back to 0, so the model swings out to
            // MeshSwingDepth at half time and ends where it began.
            if (Core.yMovingCurve is { } curve)
                swing.SetEase(curve);
        }
        Tweens
            .To(
                () => t.Position.Z,
                z => t.Position = t.Position with { Z = z },
                depth,
                duration,
                item.SceneObject
            )
            .OnComplete(() =>
            {
                isMoving = false;
                // The pointer may have crossed the split again during the move; the item then sets
                // off for the newer row, provided it is still being carried.
                if (_selectedItem.Value == item && _currentRow.Value != row)
                    ChangeRow(item, _currentRow.Value, duration);
                if (box is not null)
                    box.Enabled = true;
            });
    }

    /// <summary>The nearest platform strictly below the point; the earliest registered of equally near ones.</summary>
    public PlatformInfo? GetNearestPlatform(Vector3 pos)
    {
        PlatformInfo? nearest = null;
        float best = float.PositiveInfinity;
        foreach (var info in Info1List)
        {
            var platform = (PlatformInfo)info;
            if (platform.Transform.Position.Y >= pos.Y)
                continue;
            // This is the full distance in space, not just the sideways one. From (0, 5, 0), a
            // platform at (0, 0, 0) is 5 away and one at (3, 2, 0) about 4.24, so the second wins.
            float distance = Vector3.Distance(platform.Transform.Position, pos);
            if (distance < best)
            {
                nearest = platform;
                best = distance;
            }
        }
        return nearest;
    }

    public void CheckPlatformAndMove(PlatformInfo? platform)
    {
        if (_selectedItem.Value is not { } item || platform is null || _dropping)
            return;
        // A wrong platform in the tutorial returns before any move, so the item stays in the air.
        if (_isTutorial)
        {
            if (!IsTutorStep(platform))
                return;
            _currentTutorStep.Value++;
        }
        if (platform != item.CurrentPlatform)
        {
            // With a capacity of 4, a stack of 3 accepts the item and a stack of 4 refuses it. A
            // refusal leaves CurrentPlatform alone, so the call below takes the item back to where
            // it came from.
            if (platform.Items.Count < Core.platformCapacity)
            {
                item.CurrentPlatform?.Items.Remove(item);
                // MoveToCurrentPlatform reads item.CurrentPlatform, which isn't assigned here, so
                // it must already point to the new platform when Add returns.
                platform.Items.Add(item);
            }
            else
                LastEnvironment()?.OnMax(platform.Row);
        }
        MoveToCurrentPlatform(item);
    }

    public async void MoveToCurrentPlatform(ItemInfo item)
    {
        if (item.CurrentPlatform is not { } platform)
            return;
        _dropping = true;
        float t;
        // Within a row the glide time grows with the sideways distance: 3 units take three times
        // SecondsPerUnit. A change of row takes a fixed time instead, however far apart the two
        // are.
        if (_currentRow.Value == platform.Row)
            t = MathF.Abs(item.Transform.Position.X - platform.Transform.Position.X) * SecondsPerUnit;
        else
        {
            _currentRow.Value = platform.Row;
            t = RowChangeSeconds;
        }
        var x = item.Transform;
        _ = Tweens
            .To(
                () => x.Position.X,
                v => x.Position = x.Position with { X = v },
                platform.Transform.Position.X,
                t,
                item.SceneObject
            )
            .SetEase(Ease.OutQuad);
        await Frames.Delay(t, this);
        if (IsDestroyed || item.IsDestroyed)
            return;

        item.Animator?.SetTrigger(BinvoraTriggers.Down);
        // Cleared before the tweens are killed, so that a row change completing now finds the item
        // no longer selected and doesn't start another.
        _selectedItem.Value = null;
        _dropping = false;
        // What is left of a lift or a row change would hold the item up against its fall.
        Tweens.KillAll(item.SceneObject, complete: true);
        if (item.mesh is not null)
            Tweens.KillAll(item.mesh, complete: true);
        if (item.rb is { } rb)
        {
            rb.IsKinematic = false;
            rb.Velocity = -Vector3.UnitY * Core.fallSpeed;
        }
        Fall(item, platform);
    }

    private void Fall(ItemInfo item, PlatformInfo platform)
    {
        var watch = new CompositeDisposable();
        item.LifetimeDisposables.Add(watch);
        bool fell = false;
        watch.Add(
            Observable
                .EveryUpdate()
                .Subscribe(_ =>
                {
                    // Ends the watch if the item is destroyed or picked up again before landing,
                    // as a landing reported then would put it down out of the player's hand.
                    if (item.rb is not { } rb || item.IsDestroyed || _selectedItem.Value == item)
                    {
                        watch.Dispose();
                        return;
                    }
                    if (rb.Velocity.Y < -0.01f)
                    {
                        fell = true;
                        OntoAxis(item, platform);
                        return;
                    }
                    // A velocity near zero means landed only after a fall has been seen; before
                    // that, the body may simply not have started moving.
                    if (!fell)
                        return;
                    Rest(item, platform);
                    item.Animator?.SetTrigger(BinvoraTriggers.Fall);
                    watch.Dispose();
                    CheckForWin();
                })
        );
    }

    /// <summary>
    /// Keeps the item's height and puts it over the platform's middle line at that height, so that
    /// on a leaning platform it settles square on the item below.
    /// </summary>
    private static void OntoAxis(ItemInfo item, PlatformInfo platform)
    {
        var centre = platform.Transform.Position;
        var up = platform.Transform.Up;
        var at = item.Transform.Position;
        // Distance along the platform's up direction that gives the item's height. With the centre
        // at Y 1 and Z 4, up (0, 0.8, 0.6) and the item at Y 5, it is 4 / 0.8 = 5, so Z becomes 4
        // + 0.6 × 5 = 7. The platform must not stand on its side, where up.Y is 0.
        float along = (at.Y - centre.Y) / up.Y;
        item.Transform.Position = at with { Z = centre.Z + up.Z * along };
    }

    /// <summary>
    /// Sets a landed item square on the one below and holds it there: a resting stack is moved by
    /// nothing but a pick, so that no contact can nudge it off its platform.
    /// </summary>
    private static void Rest(ItemInfo item, PlatformInfo platform)
    {
        // Adds up heights from the platform's centre to the item's centre. A platform 0.4 high
        // with two items of height 1 below an item of height 1 gives 0.2 + 2 + 0.5 = 2.7. This
        // relies on each box being centred on its object and on Items running from the bottom up.
        float along = Height(platform.SceneObject) / 2;
        foreach (var below in platform.Items)
        {
            if (below == item)
                break;
            along += Height(below.SceneObject);
        }
        item.Transform.Position = platform.Transform.TransformPoint(
            new Vector3(0, along + Height(item.SceneObject) / 2, 0)
        );
        item.Transform.Rotation = platform.Transform.Rotation;
        if (item.rb is { } rb)
        {
            rb.Velocity = Vector3.Zero;
            rb.IsKinematic = true;
        }
    }

    /// <summary>
    /// Looks only at the object itself, so one whose box collider is missing or on a child counts
    /// as having no height.
    /// </summary>
    private static float Height(SceneObject obj) => obj.GetComponent<BoxCollider>()?.Size.Y ?? 0;

    public void CheckForWin()
    {
        if (_didWin)
            return;
        foreach (var info in Info1List)
            if (!((PlatformInfo)info).IsSolved)
                return;
        // Set before the command runs, so the win is announced once; MBinvoraGame raises the
        // stored level counter each time it hears one.
        _didWin = true;
        _inputDisposables.Clear();
        _game?.OnLevelCompleted.Execute(true);
    }

    /// <summary>
    /// Null when the list is empty, in which case a refused drop simply goes without the flash.
    /// </summary>
    private EnvironmentInfo? LastEnvironment() => Info2List.Last?.Value as EnvironmentInfo;
}
