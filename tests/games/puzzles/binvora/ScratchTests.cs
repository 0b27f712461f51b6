/*
 * Prints the state of the tutorial round at the start, while an item is held and after a drag, for
 * a person to read in the test output. It makes no assertions of its own, so it fails only when a
 * call throws or a helper's assertion does.
 */
using Xunit;
using Xunit.Abstractions;

namespace Glowdeck.Tests.Games.Puzzles.Binvora;

public sealed class BinvoraScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var round = BinvoraRound.Start(0);
        var p = round.Platforms;
        // Writes a line per item and per platform, tagged with the moment, so the three dumps can
        // be compared.
        void Dump(string when)
        {
            foreach (var i in round.Items)
                output.WriteLine($"{when}: {i.Name} pos {i.Transform.Position} kin {i.rb!.IsKinematic} v {i.rb.Velocity} plat {i.CurrentPlatform?.Name}");
            foreach (var pl in p)
                output.WriteLine($"{when}: {pl.Name} pos {pl.Transform.Position} row {pl.Row} items {pl.Items.Count} label {pl.progressLabel!.Value}");
        }
        Dump("start");
        var top = p[0].Items[^1];
        output.WriteLine($"screen top {round.OnScreen(top.Transform.Position)} over1 {round.Over(p[1])} input {round.Engine.Pointer.Position}");
        var start = round.OnScreen(top.Transform.Position);
        int holds = 0;
        var input = Tesselkit.Core.ManagersCore.Managers.Resolve<Tesselkit.Modules.Input.MInput>()!;
        // Subscribed before the press below, so that a hold it starts is counted.
        R3.ObservableSubscribeExtensions.Subscribe(input.OnHoldStarted, _ => holds++);
        // Casts from the same screen point that is pressed later, which shows which collider lies
        // under the finger.
        bool hit = Glowdeck.Engine.Physics.Raycast(round.Camera.ScreenPointToRay(start), out var h, float.PositiveInfinity);
        output.WriteLine($"hit {hit} {h.Collider?.Name}");
        var sys = Glowdeck.Engine.SceneObject.Find("Systems");
        output.WriteLine($"systems active {sys?.ActiveInHierarchy}");
        round.Engine.Pointer.QueueDown(start);
        round.Engine.Step(draw: false);
        round.Engine.RunFor(0.5f);
        // Also reports which interface element lies at the pressed point and whether the interface
        // takes the pointer there.
        Dump("held"); var el = Glowdeck.Engine.InterfaceSystem.Of(round.Engine).ElementAt(start); output.WriteLine($"holds {holds} el {el?.Name} parent {el?.Transform.Parent?.SceneObject.Name} {el?.Transform.Parent?.Parent?.SceneObject.Name} taken {Glowdeck.Engine.InterfaceSystem.Of(round.Engine).TakesPointerAt(start)}");
        round.Drag(p[0], p[1]);
        Dump("after");
    }
}
