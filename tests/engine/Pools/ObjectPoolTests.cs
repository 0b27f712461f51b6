/*
 * Checks the life of pooled objects: how instances are made from a Template, handed out by Spawn,
 * taken back by Despawn and lost through destruction or a scene change. NewPool puts an ObjectPool
 * on a root object, and the tests follow instances through it by identity, by parent and by idle
 * count. Spark writes its lifecycle and pool callbacks to one static list, so a test that reads
 * the list first replaces it. The engine has to exist before a pool or an instance is made.
 */
using System.Numerics;
using Glowdeck.Engine;
using Xunit;

namespace Glowdeck.Tests.Engine.Pools;

public sealed class ObjectPoolTests
{
    private const string GuiPool = "GuiPool";

    private sealed class Spark : Component, IPoolable
    {
        /// <summary>
        /// Shared by all sparks, including those of tests that never look at it. xUnit runs the
        /// tests of one class one after another, so a fresh list at the start of a test is enough
        /// to keep its calls apart.
        /// </summary>
        public static List<string> Calls = new();

        protected internal override void OnLifecycleCreate() => Calls.Add("create");

        protected internal override void OnLifecycleEnable() => Calls.Add("enable");

        protected internal override void OnLifecycleStart() => Calls.Add("start");

        protected internal override void OnLifecycleDisable() => Calls.Add("disable");

        protected internal override void OnLifecycleDestroy() => Calls.Add("destroy");

        public void OnSpawned() => Calls.Add("spawned");

        public void OnDespawned() => Calls.Add("despawned");
    }

    /// <summary>
    /// The factory's own position of (0, 2, 0) is what a reused spark must come back to.
    /// </summary>
    private static readonly Template SparkTemplate = new(
        "Spark",
        () =>
        {
            var obj = new SceneObject("spark").At(new Vector3(0, 2, 0));
            obj.AddComponent<Spark>();
            return obj;
        }
    );

    private static readonly Template CoinTemplate = new("Coin", () => new SceneObject("coin"));

    private static ObjectPool NewPool(string name = GuiPool)
    {
        var pool = new SceneObject(name).AddComponent<ObjectPool>();
        pool.PoolName = name;
        return pool;
    }

    [Fact]
    public void A_despawned_instance_waits_inactive_under_the_pool_and_comes_back_like_new()
    {
        using var engine = new GameEngine();
        var pool = NewPool();
        var board = new SceneObject("board");
        Assert.Same(pool, ObjectPool.Find(GuiPool));

        var spark = pool.Spawn(SparkTemplate, board.Transform);
        // Moved away from the template's position, so that the later check shows the position is
        // restored rather than merely left alone.
        spark.Transform.LocalPosition = new Vector3(5, 5, 5);
        pool.Despawn(spark);
        Assert.False(spark.ActiveSelf);
        Assert.True(spark.Transform.IsChildOf(pool.Transform));
        Assert.Equal(1, pool.IdleCount(SparkTemplate));

        // An idle spark is waiting here, but idle instances are kept by template, so asking for a
        // coin must not hand it out.
        Assert.NotSame(spark, pool.Spawn(CoinTemplate));
        var again = pool.Spawn(SparkTemplate, board.Transform);
        Assert.Same(spark, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(board.Transform, again.Transform.Parent);
        Assert.Equal(new Vector3(0, 2, 0), again.Transform.LocalPosition);
        Assert.Equal(0, pool.IdleCount(SparkTemplate));

        // No spark is idle now, and without a parent the instance belongs among the roots of the
        // active scene.
        var rootSpark = pool.Spawn(SparkTemplate);
        Assert.Null(rootSpark.Transform.Parent);
        Assert.Contains(rootSpark, engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Spawned_comes_after_enabling_and_despawned_before_disabling()
    {
        Spark.Calls = new();
        using var engine = new GameEngine();
        var pool = NewPool();

        var spark = pool.Spawn(SparkTemplate);
        engine.Step();
        pool.Despawn(spark);
        // A second return of the same instance must add no calls and must not queue it twice.
        pool.Despawn(spark);
        pool.Spawn(SparkTemplate);

        // "start" comes with the step after the first spawn, and neither it nor "create" comes
        // again when the instance is reused.
        Assert.Equal(
            new[] { "create", "enable", "spawned", "start", "despawned", "disable", "enable", "spawned" },
            Spark.Calls
        );
    }

    /// <summary>
    /// Warmed inactive, an instance runs nothing until its first spawn, which then includes
    /// "create". Warmed active, it has been created, enabled and disabled beforehand, so the spawn
    /// only enables it. Neither way of warming counts as a spawn or a despawn.
    /// </summary>
    [Theory]
    [InlineData(false, new string[0], new[] { "create", "enable", "spawned" })]
    [InlineData(true, new[] { "create", "enable", "disable" }, new[] { "enable", "spawned" })]
    public void Prewarmed_instances_have_run_their_set_up_only_when_warmed_active(
        bool active,
        string[] afterPrewarm,
        string[] onSpawn
    )
    {
        Spark.Calls = new();
        using var engine = new GameEngine();
        var pool = NewPool();

        pool.Prewarm(SparkTemplate, 3, active);
        // Three instances log the same calls, so duplicates are dropped before comparing.
        Assert.Equal(afterPrewarm, Spark.Calls.Distinct());
        Assert.Equal(3, pool.IdleCount(SparkTemplate));

        Spark.Calls.Clear();
        pool.Spawn(SparkTemplate);
        Assert.Equal(onSpawn, Spark.Calls);
        Assert.Equal(2, pool.IdleCount(SparkTemplate));
    }

    [Fact]
    public void An_instance_destroyed_while_pooled_is_never_handed_out_again()
    {
        using var engine = new GameEngine();
        var pool = NewPool();
        var queued = pool.Spawn(SparkTemplate);
        var now = pool.Spawn(SparkTemplate);
        pool.Despawn(queued);
        pool.Despawn(now);

        // Destroy takes effect only in a later step, while DestroyNow acts at once. The spawn
        // below runs before that step, so the pool must pass over an instance that is merely due
        // to be destroyed as well as one already gone.
        SceneObject.Destroy(queued);
        SceneObject.DestroyNow(now);
        var fresh = pool.Spawn(SparkTemplate);
        Assert.NotSame(queued, fresh);
        Assert.NotSame(now, fresh);
        Assert.Equal(0, pool.IdleCount(SparkTemplate));
        engine.Step();
        Assert.True(queued.IsDestroyed);
    }

    [Fact]
    public void A_pool_leaves_with_its_scene_and_its_stray_instances_are_destroyed_on_return()
    {
        var scenes = new[]
        {
            new SceneDefinition(
                "Shop",
                0,
                _ =>
                {
                    // Made while the scene is loading, so the pool belongs to Shop and goes when
                    // Game replaces it.
                    var pool = NewPool();
                    pool.Prewarm(CoinTemplate, 2);
                }
            ),
            new SceneDefinition("Game", 1, _ => { }),
        };
        using var engine = new GameEngine(new EngineOptions { Scenes = scenes });
        var hud = new SceneObject("hud");
        hud.KeepAcrossLoads();
        engine.Scenes.LoadSceneAsync("Shop");
        engine.Step();
        engine.Step();

        var pool = ObjectPool.Find(GuiPool)!;
        Assert.Equal(2, pool.IdleCount(CoinTemplate));
        // Idle instances sit two levels down, under a child of the pool. Of the two coins, this
        // one must be the one that the spawn below leaves behind, as it is expected to die with
        // the pool while the stray lives on under the hud.
        var idle = pool.Transform.GetChild(0).GetChild(0).SceneObject;
        var stray = pool.Spawn(CoinTemplate, hud.Transform);

        engine.Scenes.LoadSceneAsync("Game");
        engine.Step();
        engine.Step();
        Assert.Null(ObjectPool.Find(GuiPool));
        Assert.True(pool.IsDestroyed);
        Assert.True(idle.IsDestroyed);
        Assert.False(stray.IsDestroyed);

        // The pool is already destroyed, so it has nowhere to keep the coin; the call must still
        // work and destroy it.
        pool.Despawn(stray);
        engine.Step();
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void A_disabled_pool_cannot_be_found_and_an_object_no_pool_made_is_destroyed_on_despawn()
    {
        using var engine = new GameEngine();
        engine.Log.Output = null;
        var pool = NewPool();
        // Disabling must take the pool out of the lookup at once, with no step between, and
        // enabling must put it back.
        pool.Enabled = false;
        Assert.Null(ObjectPool.Find(GuiPool));
        pool.Enabled = true;
        Assert.Same(pool, ObjectPool.Find(GuiPool));

        var loose = new SceneObject("loose");
        pool.Despawn(loose);
        engine.Step();
        Assert.True(loose.IsDestroyed);
    }
}
