/*
 * Checks the camera rig on a small runner stage: its contract, its shake, how it follows the roll
 * and its two poses. The tests set values or execute commands on the game and camera contracts,
 * run frames where the rig needs them, and compare transforms.
 */
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Quiltrace;
using Vorlane7.Quiltrace.Managers;
using Xunit;
using Rig = Vorlane7.Quiltrace.Components.Camera;

namespace Glowdeck.Tests.Games.Runner;

public sealed class CameraTests
{
    /// <summary>
    /// The roll stands off the centre line at 0.8, so a rig that copied more than the distance
    /// along the course would show it.
    /// </summary>
    private static Player NewPlayer(RunnerStage stage, float z)
    {
        var obj = new SceneObject("Player").At(new Vector3(0.8f, 0.3f, z));
        return obj.AddComponent<Player>();
    }

    [Fact]
    public void The_camera_contract_carries_the_game_camera_and_leaves_with_its_manager()
    {
        using var stage = new RunnerStage();
        var contract = stage.CameraContract;
        Assert.NotNull(contract);
        Assert.Same(stage.GameCamera, contract!.GameCamera);

        // Disabling the manager must withdraw the contract, so a new lookup finds nothing.
        stage.Rig.GetComponent<MCamera>()!.Enabled = false;
        Assert.Null(stage.CameraContract);
    }

    [Fact]
    public void The_last_shake_value_wins_and_the_view_trembles_only_while_it_holds()
    {
        using var stage = new RunnerStage();
        var contract = stage.CameraContract!;
        var animator = stage.Rig.GetComponentInChildren<Animator>()!;
        var shaker = animator.Transform;

        contract.Shake.Execute(true);
        stage.Frames(3);
        var seen = new List<float>();
        // Samples twenty frames and takes the largest offset, since a trembling view can pass
        // through its rest position in any single frame.
        for (int i = 0; i < 20; i++)
        {
            stage.Frames(1);
            seen.Add(shaker.LocalPosition.Length());
        }
        Assert.True(seen.Max() > 0.03f, $"the view should tremble, moved at most {seen.Max()}");

        contract.Shake.Execute(true);
        // Both commands arrive with no frame between them, so the animator must already hold the
        // later value when it is read.
        contract.Shake.Execute(false);
        Assert.False(animator.GetBool(MCamera.ShakeParameter));
        // Gives the shake time to die down to rest before the offset is measured.
        stage.Frames(30);
        Assert.True(shaker.LocalPosition.Length() < 0.001f);
    }

    [Fact]
    public void The_rig_keeps_level_with_the_newest_roll_and_never_moves_sideways_or_up()
    {
        using var stage = new RunnerStage();
        var rig = stage.Rig.Transform;
        // The odd sideways and height values must survive each move below, while the third
        // coordinate takes the roll's.
        rig.Position = new Vector3(0.25f, 0.5f, -3);

        var first = NewPlayer(stage, 4);
        stage.Game.Player.Value = first;
        stage.Frames(1);
        Assert.Equal(new Vector3(0.25f, 0.5f, 4), rig.Position);

        first.Transform.Position = new Vector3(-1, 2, 9);
        stage.Frames(1);
        Assert.Equal(new Vector3(0.25f, 0.5f, 9), rig.Position);

        // A new life: the old roll's follow ends with its own group, the new one leads.
        first.LifetimeDisposables.Clear();
        var second = NewPlayer(stage, 1);
        stage.Game.Player.Value = second;
        // The old roll is sent far ahead: if it were still followed, the rig would end at 30 and
        // not at 1.
        first.Transform.Position = new Vector3(0, 0, 30);
        stage.Frames(2);
        Assert.Equal(1, rig.Position.Z);
    }

    [Fact]
    public void The_building_pose_and_the_course_pose_are_copied_when_asked_for()
    {
        using var stage = new RunnerStage();
        var rig = stage.Rig.GetComponent<Rig>()!;
        var eye = stage.GameCamera.Transform;
        // Noted before any command runs, as the pose that loading the next level has to bring
        // back.
        var course = eye.Position;

        stage.Game.StartBuilding.Execute(R3.Unit.Default);
        Assert.Equal(rig.buildingPos!.Position, eye.Position);
        Assert.Equal(rig.buildingPos.Rotation, eye.Rotation);

        // The pose is taken at the moment of the command, not followed afterwards.
        rig.buildingPos.Position += new Vector3(0, 5, 0);
        stage.Frames(2);
        Assert.NotEqual(rig.buildingPos.Position, eye.Position);

        stage.Game.LoadNextLevel.Execute(R3.Unit.Default);
        // Compared with a small tolerance, because the pose need not come back to the last bit.
        Assert.True(Vector3.Distance(course, eye.Position) < 1e-4f);
    }
}
