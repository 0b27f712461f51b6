/*
 * Builds the container tree under its object, instantiates the configured entity templates into it
 * and keeps the type-to-entity registry that the window and panel operations read. Creation flows
 * through two reactive properties: CreateEntity publishes to _newEntity, whose subscription runs
 * AddEntity, and AddEntity publishes to _newRegisteredEntity, which asynchronous lookups watch.
 * Initialize must therefore subscribe and build the containers before CreateEntities starts. The
 * fade layer is made last so that it draws over the rest.
 */
using Glowdeck.Engine;
using R3;
using Tesselkit.Core.ManagersCore;
using Tesselkit.Utilities;
using ManagerBase = Tesselkit.Core.ManagersCore.Manager;

namespace Tesselkit.Core.UI.Manager;

/// <summary>
/// The window and panel manager: lays out the containers, creates every configured entity once
/// (start-up ones during its own creation, the others one per update step), registers each by its
/// concrete type and finds or awaits them. It registers itself when enabled and is never catalogued.
/// </summary>
public sealed partial class UIManager : ManagerBase
{
    public UIConfig? _uiConfig;
    public bool _startFaded = true;
    public Color _startFadeColor = Color.Black;
    public bool _logEnabled;

    /// <summary>
    /// Keyed by the concrete runtime type, so there is at most one entity per class and a lookup by
    /// base class finds nothing.
    /// </summary>
    private readonly Dictionary<Type, UIEntity> _registeredEntities = new();
    /// <summary>
    /// Holds only the latest registration; waiting callers must check the dictionary first for
    /// earlier ones.
    /// </summary>
    private readonly ReactiveProperty<UIEntity?> _newRegisteredEntity = new(null);
    private readonly ReactiveProperty<(Type? type, UIEntity? entity)> _newEntity = new((null, null));
    private readonly List<(Type baseType, Transform container)> _showHierarchy = new();
    /// <summary>
    /// Panels in the order they were shown. A panel is listed from the start of its showing to the
    /// start of its hiding, so repeated calls during an animation do nothing.
    /// </summary>
    private readonly List<UIPanel> _showedPanels = new();
    /// <summary>
    /// Null between the hiding of one window and the showing of the next.
    /// </summary>
    private readonly ReactiveProperty<UIWindow?> _currentWindow = new(null);
    private readonly CompositeDisposable _fadeDisposable = new();
    private readonly CompositeDisposable _lifetimeDisposables = new();
    /// <summary>
    /// The top is the window being shown or closed; those beneath are hidden and return when the
    /// ones above are closed.
    /// </summary>
    private Stack<UIWindow> _windowsStack = new();
    private Transform? _defaultEntitiesParent;
    private FadeLayer? _fadeLayer;

    public ReactiveCommand<Unit> UiButtonClicked { get; } = new();
    public IReadOnlyList<UIPanel> ShowedPanels => _showedPanels;
    public ReadOnlyReactiveProperty<UIWindow?> CurrentWindow => _currentWindow;

    /// <summary>The fade layer, drawn over every window and panel.</summary>
    public FadeLayer? FadeImage => _fadeLayer;

    /// <summary>The windows on the stack, top first.</summary>
    public IReadOnlyCollection<UIWindow> WindowsStack => _windowsStack;

    protected override void OnLifecycleCreate()
    {
        // Without a configuration there is nothing to create from, and CreateEntities dereferences
        // it unchecked.
        if (!Initialize())
            return;
        CreateEntities();
    }

    protected override void OnLifecycleEnable() => ManagersContainer.Instance?.RegisterManager(this);

    protected override void OnLifecycleDisable()
    {
        if (ManagersContainer.IsAvailable)
            ManagersContainer.Instance?.UnregisterManager(this);
        _lifetimeDisposables.Clear();
    }

    private bool Initialize()
    {
        if (_uiConfig is null)
        {
            LogError("UIConfig should be stated!");
            LogError("Self destructed.");
            Destroy(this);
            return false;
        }
        // The filter drops the initial (null, null) pair, which a reactive property sends to a new
        // subscriber at once.
        _lifetimeDisposables.Add(
            _newEntity
                .Where(e => e.type is not null && e.entity is not null)
                .Subscribe(e => AddEntity(e.type!, e.entity!))
        );
        CreateHierarchy();
        _windowsStack = new Stack<UIWindow>();
        // A zero duration takes effect inside the call, so the first picture is already covered or
        // clear. It needs the fade layer that CreateHierarchy has just made.
        _ = _startFaded ? FadeTo(1, 0) : FadeTo(0, 0);
        return true;
    }

    /// <summary>The containers laid out over the manager's object, in drawing order, with the entity kind each holds.</summary>
    private List<(SceneObject container, Type baseType)> GetHierarchyStructure() =>
        new()
        {
            (NewElement("Windows"), typeof(UIWindow)),
            (NewElement("WindowDependentPanels"), typeof(UIWindowDependentPanel)),
            (NewElement("SelfDependentPanels"), typeof(UISelfDependentPanel)),
            (NewElement("PopUpPanels"), typeof(UIPopUpPanel)),
        };

    private void CreateHierarchy()
    {
        // Holds new entities until their container is chosen, and keeps those that match no kind
        // in the hierarchy.
        _defaultEntitiesParent = AddAsElementsParent(NewElement("DefaultParent"));
        foreach (var (container, baseType) in GetHierarchyStructure())
            _showHierarchy.Add((baseType, AddAsElementsParent(container)));
        var fade = AddAsElementsParent(NewElement("FadeImage")).SceneObject;
        _fadeLayer = fade.AddComponent<FadeLayer>();
        // The colour stays opaque because fading changes only the layer's own Alpha.
        _fadeLayer.Color = _startFadeColor with { A = 1 };
    }

    private SceneObject NewElement(string name) => new(name, Transform, rect: true);

    /// <summary>Puts the container on the interface layer, stretched over the manager's object.</summary>
    private static Transform AddAsElementsParent(SceneObject container)
    {
        container.Layer = Layers.Interface;
        container.RectTransform!.Stretch();
        return container.Transform;
    }

    /// <summary>
    /// Everything before the first await runs inside OnLifecycleCreate. With two start-up entries
    /// and three others, both start-up ones are made in that call and the three follow in later
    /// steps, one in each.
    /// </summary>
    private async void CreateEntities()
    {
        var candidates = _uiConfig!.UIEntities.Where(e => e.Template is not null).ToList();
        var startUp = candidates.Where(e => e.LoadAtStartUp).ToList();
        foreach (var entry in startUp)
            CreateEntity(entry);
        // Keeps the first deferred entity out of the step that built the start-up ones; with no
        // start-up entries it is created immediately.
        if (startUp.Count > 0)
            await Frames.NextFrame(this);
        foreach (var entry in candidates.Where(e => !e.LoadAtStartUp))
        {
            CreateEntity(entry);
            await Frames.NextFrame(this);
        }
    }

    private void CreateEntity(UIEntityData entry)
    {
        var obj = entry.Template!.Instantiate(_defaultEntitiesParent, System.Numerics.Vector3.Zero, null);
        Log($"{entry.Template.Name} => instantiated at {Time.RealTime} -> frame = {Time.FrameCount}");
        var entity = obj.GetComponent<UIEntity>()!;
        var type = entity.GetType();
        // The first matching kind wins: a class derived from UIPopUpPanel passes over the first
        // three containers and lands in PopUpPanels.
        foreach (var (baseType, container) in _showHierarchy)
            if (type == baseType || type.IsSubclassOf(baseType))
            {
                obj.Transform.SetParent(container, worldPositionStays: true);
                break;
            }
        // Assigning notifies the subscriber synchronously, so AddEntity has run up to its first
        // pending await before this returns. The entity must already sit in its container.
        _newEntity.Value = (type, entity);
    }

    private async void AddEntity(Type type, UIEntity entity)
    {
        if (_registeredEntities.ContainsKey(type))
        {
            LogError(
                $"Couldn't register ui entity {type.FullName} -> Another instance of this entity is already registered."
            );
            SceneObject.Destroy(entity.SceneObject);
            return;
        }
        // Hidden before its creation step, so it stays out of sight until a window or panel call
        // activates it. Registration waits for OnCreation, so lookups do not return an entity that
        // is still being prepared.
        entity.SceneObject.SetActive(false);
        await entity.OnCreation();
        // Two of one type in creation at once both passed the check above; the first one stays.
        if (!_registeredEntities.TryAdd(type, entity))
        {
            SceneObject.Destroy(entity.SceneObject);
            return;
        }
        _newRegisteredEntity.Value = entity;
        Log($"{entity.SceneObject.Name} => registered at {Time.RealTime} -> frame = {Time.FrameCount}");
    }

    /// <summary>
    /// Answers from the registry without waiting: null when the exact type is not registered yet.
    /// </summary>
    public T? ResolveUIEntity<T>()
        where T : UIEntity => _registeredEntities.TryGetValue(typeof(T), out var e) ? e as T : null;

    public async Task<T?> ResolveUIEntityAsync<T>(float timeOut)
        where T : UIEntity => await ResolveUIEntityAsync(typeof(T), timeOut) as T;

    /// <summary>
    /// Returns a registered entity at once; otherwise waits up to timeOut seconds for that exact
    /// type, then logs an error and yields null.
    /// </summary>
    public Task<UIEntity?> ResolveUIEntityAsync(Type entityType, float timeOut)
    {
        if (_registeredEntities.TryGetValue(entityType, out var registered))
            return Task.FromResult<UIEntity?>(registered);
        return RegistrationWait.For<UIEntity>(
            _newRegisteredEntity,
            entityType,
            timeOut,
            () => LogError("Awaiting for UI Entity registration timed out!")
        );
    }

    /// <summary>
    /// Only these progress messages depend on _logEnabled; warnings and errors are written
    /// regardless.
    /// </summary>
    private void Log(string message)
    {
        if (_logEnabled)
            GameLog.Info("[UIManager]: " + message);
    }

    private static void LogWarning(string message) => GameLog.Warning("[UIManager]: " + message);

    private static void LogError(string message) => GameLog.Error("[UIManager]: " + message);
}
