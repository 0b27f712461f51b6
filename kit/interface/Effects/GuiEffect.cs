using System.Collections;
using System.Numerics;
using Glowdeck.Engine;
using Vorlane7.Utils.Desaturate;

namespace Vorlane7.Utils.GuiEffect;

/// <summary>
/// Lays grey, desaturated or custom looks over every interface graphic of a subtree on behalf of
/// an owner, so that several owners can apply and withdraw theirs independently.
/// </summary>
public sealed class GuiEffect : Component
{
    private static readonly RunLocal<GuiEffect?> s_instance = new(() => null);

    public Material? desaturateMaterial = GraphicMaterials.Desaturating;
    public Color grayColor = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The live instance, whose grey and desaturating material the effects use.</summary>
    public static GuiEffect? Instance => s_instance.Value is { IsDestroyed: false } live ? live : null;

    protected override void OnLifecycleCreate()
    {
        if (Instance is not null && Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        s_instance.Value = this;
    }

    protected override void OnLifecycleDestroy()
    {
        if (s_instance.Value == this)
            s_instance.Value = null;
    }

    public static void GrayEffect(SceneObject go, object effectOwner)
    {
        if (Instance is not { } instance)
            return;
        foreach (var (obj, graphic) in Graphics(go, skipDesaturated: false))
            GetEffectState(obj, graphic, true)!.GrayEffect(effectOwner, instance.grayColor);
    }

    /// <summary>Desaturates the subtree but for the parts marked to skip; text is dimmed when asked.</summary>
    public static void Desaturate(
        SceneObject go,
        object effectOwner,
        bool desaturateTextColor = false,
        Material? customMaterial = null
    )
    {
        var material = customMaterial ?? Instance?.desaturateMaterial;
        if (material is null)
            return;
        foreach (var (obj, graphic) in Graphics(go, skipDesaturated: true))
            GetEffectState(obj, graphic, true)!.Desaturate(effectOwner, material, desaturateTextColor);
    }

    public static void SetCustomMaterial(
        SceneObject go,
        object effectOwner,
        Material? material,
        bool recursive
    )
    {
        var objects = recursive ? Graphics(go, skipDesaturated: false) : Own(go);
        foreach (var (obj, graphic) in objects)
            if (graphic is not Text)
                GetEffectState(obj, graphic, true)!.SetCustomMaterial(effectOwner, material);
    }

    /// <summary>
    /// Withdraws the owner's effects from the subtree. A graphic that carries no effect ends the
    /// walk on its branch: nothing below an untouched graphic was touched either.
    /// </summary>
    public static void Reset(SceneObject go, object effectOwner)
    {
        var graphic = go.GetComponent<Graphic>();
        if (graphic is not null)
        {
            if (GetEffectState(go, graphic, false) is not { } state)
                return;
            state.Reset(effectOwner);
        }
        foreach (var child in go.Transform.Children.ToArray())
            Reset(child.SceneObject, effectOwner);
    }

    public static void DesaturateEnable(
        bool enable,
        SceneObject go,
        object effectOwner,
        bool desaturateTextColor = false,
        Material? customMaterial = null
    )
    {
        if (enable)
            Desaturate(go, effectOwner, desaturateTextColor, customMaterial);
        else
            Reset(go, effectOwner);
    }

    /// <summary>A routine that slides the panel to the target, easing out, then calls back.</summary>
    public static IEnumerator AnimateSlide(
        RectTransform panel,
        Vector2 targetPosition,
        float animationTime,
        Action? onFinish
    )
    {
        float elapsed = 0;
        while (elapsed <= animationTime)
        {
            elapsed += Time.DeltaTime;
            panel.AnchoredPosition = Vector2.Lerp(
                panel.AnchoredPosition,
                targetPosition,
                Math.Clamp(elapsed / animationTime, 0, 1)
            );
            yield return null;
        }
        panel.AnchoredPosition = targetPosition;
        onFinish?.Invoke();
    }

    /// <summary>The object's live state (initialised with the graphic on first use), made when asked.</summary>
    public static GuiEffectState? GetEffectState(SceneObject go, Graphic graphic, bool createIfNotExists)
    {
        foreach (var state in go.GetComponents<GuiEffectState>())
            if (!state.Destroyed)
            {
                if (!state.Initialized)
                    state.Init(graphic);
                return state;
            }
        if (!createIfNotExists)
            return null;
        var created = go.AddComponent<GuiEffectState>();
        created.Init(graphic);
        return created;
    }

    private static IEnumerable<(SceneObject, Graphic)> Own(SceneObject go)
    {
        if (go.GetComponent<Graphic>() is { } graphic)
            yield return (go, graphic);
    }

    // Depth first, children in order, read up front so that adding states cannot upset the walk.
    private static List<(SceneObject, Graphic)> Graphics(SceneObject go, bool skipDesaturated)
    {
        var found = new List<(SceneObject, Graphic)>();
        Collect(go);
        return found;

        void Collect(SceneObject o)
        {
            if (skipDesaturated && o.GetComponent<SkipDesaturate>() is not null)
                return;
            if (o.GetComponent<Graphic>() is { } graphic)
                found.Add((o, graphic));
            foreach (var child in o.Transform.Children)
                Collect(child.SceneObject);
        }
    }
}
