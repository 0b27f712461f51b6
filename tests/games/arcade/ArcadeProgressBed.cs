using Glowdeck.Engine;
using Kestrune.Common;
using Kestrune.Common.Modules.Vibrations;
using AllModules = Kestrune.Common.Modules.Modules;

namespace Glowdeck.Tests.Games.Arcade;

/// <summary>
/// An arcade game's configuration and progress managers on a store of their own: the root that
/// <paramref name="managers"/> fills, the game's skin collection standing in for its manager,
/// and the shared vibrations module that the progress waits for before it writes.
/// </summary>
public abstract class ArcadeProgressBed<TCollection> : IDisposable
    where TCollection : Contract<TCollection>, new()
{
    /// <summary>The game's container of contracts, read afresh: each engine run has its own.</summary>
    private readonly Func<Container> _common;

    public GameEngine Engine { get; }
    public SceneObject Root { get; }
    public TCollection Collection { get; private set; } = null!;
    public SettingsStore Store => Engine.Store;

    protected ArcadeProgressBed(
        string name,
        Func<Container> common,
        Action<SettingsStore>? stored,
        bool collection,
        Action<SceneObject> managers
    )
    {
        _common = common;
        var store = SettingsStore.InMemory();
        stored?.Invoke(store);
        Engine = new GameEngine(new EngineOptions { Store = store });
        Engine.Log.Output = null;
        Root = new SceneObject(name);
        Root.SetActive(false);
        managers(Root);
        Root.SetActive(true);
        if (collection)
            RegisterCollection();
        Engine.Step(draw: false);
    }

    public void RegisterCollection()
    {
        Collection = Contract<TCollection>.Get(new SceneObject("Collection"));
        _common().Register(Collection);
    }

    public void RegisterVibrations()
    {
        AllModules.All.Register(Contract<CVibrationsManager>.Get(new SceneObject("Vibrations")));
        Engine.Step(draw: false);
    }

    public void Dispose() => Engine.Dispose();
}
