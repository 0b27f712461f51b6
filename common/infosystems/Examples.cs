/*
 * Demonstrates the info system with five infos and three systems that log what they are told.
 * ExampleInfo1 and ExampleSystem delay their own enabling, which shows how arrivals are held. If
 * everything is enabled at 0 s, ExampleInfo2 is held at once, ExampleInfo1 joins the registry at 2
 * s and is held too, and ExampleSystem is told of both at 3 s, ExampleInfo2 first.
 */
using Glowdeck.Engine;
using Kestrune.Common.Extensions;
using Kestrune.Common.InfoSystems.InfoImplementation;

namespace Kestrune.Common.InfoSystems.Example;

/// <summary>An info that takes two seconds to enable, and is told to systems only then.</summary>
public sealed class ExampleInfo1 : BaseInfo<ExampleInfo1>
{
    public int IntProperty;

    /// <summary>
    /// The unfinished task makes the base wait before joining the registry; if the info is disabled
    /// within the two seconds, it does not join when the wait ends.
    /// </summary>
    protected override async Task OnInfoEnable()
    {
        GameLog.Info("[ExampleInfo1]: ExampleInfo1 started enabling.");
        await TimeSpan.FromSeconds(2);
        GameLog.Info("[ExampleInfo1]: ExampleInfo1 is enabled.");
    }
}

/// <summary>
/// Keeps the default OnInfoEnable, which is already complete, so it joins the registry during the
/// enabling call itself.
/// </summary>
public sealed class ExampleInfo2 : BaseInfo<ExampleInfo2>
{
    public float FloatProperty;
}

public sealed class ExampleInfo3 : BaseInfo<ExampleInfo3>
{
    public float floatProperty;
}

public sealed class ExampleInfo4 : BaseInfo<ExampleInfo4>
{
    public int intProperty;
}

public sealed class ExampleInfo5 : BaseInfo<ExampleInfo5>
{
    public int intProperty;
}

/// <summary>A system over two info classes that narrates its start-up, its infos and its updates.</summary>
public sealed class ExampleSystem
    : BaseSystem<ExampleInfo1, ExampleInfo2>,
        ISystemWithUpdate,
        ISystemWithFixedUpdate
{
    /// <summary>
    /// Until this ends, Initialized is false: no updates run and infos wait. An exception here
    /// would be logged and leave the system uninitialised.
    /// </summary>
    protected override async Task OnSystemEnable()
    {
        GameLog.Info("[ExampleSystem]: ExampleSystem started enabling.");
        await TimeSpan.FromSeconds(3);
        GameLog.Info("[ExampleSystem]: ExampleSystem is enabled.");
    }

    /// <summary>
    /// Runs before the registry subscriptions are cleared, and also when the start-up has not
    /// finished.
    /// </summary>
    protected override void OnSystemDisable() => GameLog.Info("[ExampleSystem]: ExampleSystem disabled.");

    /// <summary>
    /// IntProperty is read when the system is told, so a value set during the wait is the one
    /// logged.
    /// </summary>
    protected override void OnInfoRegistered(ExampleInfo1 info) =>
        GameLog.Info(
            $"[ExampleSystem]: new info1 with IntProperty={info.IntProperty} registered. ({info.SceneObject.Name})"
        );

    protected override void OnInfoRegistered(ExampleInfo2 info) =>
        GameLog.Info($"[ExampleSystem]: new info2 with FloatProperty={info.FloatProperty} registered.");

    /// <summary>
    /// An ExampleInfo1 disabled before the system is initialised is logged neither as registered
    /// nor as removed.
    /// </summary>
    protected override void OnInfoRemoved(ExampleInfo1 info) =>
        GameLog.Info($"[ExampleSystem]: info1 with IntProperty={info.IntProperty} was removed.");

    protected override void OnInfoRemoved(ExampleInfo2 info) =>
        GameLog.Info($"[ExampleSystem]: info2 with FloatProperty={info.FloatProperty} was removed.");

    protected override void OnUpdate(
        float deltaTime,
        LinkedList<BaseInfoCore> list0,
        LinkedList<BaseInfoCore> list1
    ) =>
        GameLog.Info(
            $"[ExampleSystem]: on update actions on {list0.Count} of infos1 and {list1.Count} of infos2."
        );

    protected override void OnFixedUpdate(LinkedList<BaseInfoCore> list0, LinkedList<BaseInfoCore> list1) =>
        GameLog.Info(
            $"[ExampleSystem]: on fixed update actions on {list0.Count} of infos1 and {list1.Count} of infos2."
        );
}

/// <summary>A system over one info class that counts its infos every frame.</summary>
public sealed class ExampleSystem1 : BaseSystem<ExampleInfo1>, ISystemWithUpdate
{
    /// <summary>
    /// The default start-up completes at once, so counting begins without delay; an ExampleInfo1
    /// enabled together with this system is counted only after its two seconds.
    /// </summary>
    protected override void OnUpdate(float deltaTime, LinkedList<BaseInfoCore> list0) =>
        GameLog.Info($"\t [EMIS1] -> info1count={list0.Count};");
}

/// <summary>A system over all five example info classes.</summary>
public sealed class ExampleSystem2
    : BaseSystem<ExampleInfo1, ExampleInfo2, ExampleInfo3, ExampleInfo4, ExampleInfo5>,
        ISystemWithUpdate
{
    /// <summary>
    /// Only two of the five classes have a hook here; the others fall through to the empty base
    /// versions but are still counted in OnUpdate.
    /// </summary>
    protected override void OnInfoRegistered(ExampleInfo3 info) =>
        GameLog.Info($"\t [EMIS] -> new info2 #{info.SceneObject.Name}# -> {info.floatProperty}");

    protected override void OnInfoRegistered(ExampleInfo5 info) =>
        GameLog.Info($"\t [EMIS] -> new info1 #{info.SceneObject.Name}# -> {info.intProperty}");

    protected override void OnUpdate(
        float deltaTime,
        LinkedList<BaseInfoCore> list0,
        LinkedList<BaseInfoCore> list1,
        LinkedList<BaseInfoCore> list2,
        LinkedList<BaseInfoCore> list3,
        LinkedList<BaseInfoCore> list4
    ) =>
        GameLog.Info(
            $"\t [EMIS] -> info1count={list0.Count}; info2count={list1.Count}; info3count={list2.Count}; info4count={list3.Count}; info5count={list4.Count};"
        );
}
