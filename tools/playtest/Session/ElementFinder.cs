/*
 * Looks up an element by object name or caption and says whether a tap on its centre would land on
 * it. Find walks the active objects of the loaded scenes through Candidates and passes each match
 * to Judge, which tests visibility, then interactability, then what lies under the centre. The
 * first tappable match ends the search; failing that, the best-ranked obstacle is returned, or
 * NotFound when nothing matched. No state is kept between calls, so an answer holds only for the
 * moment it was asked.
 */
using System.Text.RegularExpressions;
using Glowdeck.Engine;

namespace Glowdeck.Playtest.Session;

/// <summary>
/// Finds interface elements as a player sees them: a control whose caption reads the text, or an
/// object of that name, judged by what a tap on its centre would really reach.
/// </summary>
internal static partial class ElementFinder
{
    /// <summary>
    /// Compared with the product of the canvas group alphas: two nested groups at 0.2 give 0.04,
    /// which counts as hidden.
    /// </summary>
    private const float MinVisibleAlpha = 0.05f;

    public static ElementCheck Find(GameEngine engine, string textOrName)
    {
        var best = new ElementCheck(ElementState.NotFound, null, default);
        foreach (var candidate in Candidates(engine, textOrName))
        {
            // Candidates are produced lazily, so returning on a tappable one leaves the rest of
            // the tree unwalked. Among equal ranks the first found is kept, because the comparison
            // is strict.
            var check = Judge(engine, candidate);
            if (check.CanTap)
                return check;
            // Report the reason closest to a tap: covered before disabled before hidden.
            if (best.State == ElementState.NotFound || Rank(check.State) > Rank(best.State))
                best = check;
        }
        return best;
    }

    private static int Rank(ElementState s) =>
        s switch
        {
            ElementState.Covered => 3,
            ElementState.Disabled => 2,
            ElementState.Hidden => 1,
            _ => 0,
        };

    /// <summary>Active objects named so, then controls whose caption reads so.</summary>
    private static IEnumerable<SceneObject> Candidates(GameEngine engine, string textOrName)
    {
        // A control can match by its own name and again through its caption's text; the set makes
        // it come out once.
        var seen = new HashSet<SceneObject>();
        foreach (var scene in engine.Scenes.AllScenes)
        foreach (var root in scene.Roots)
        foreach (var obj in ActiveDescendants(root))
        {
            if (obj.RectTransform is null)
                continue;
            // Both tests run in a single walk, so matches come in tree order. A caption yields the
            // control above it, since that is what takes the tap.
            if (string.Equals(obj.Name, textOrName, StringComparison.OrdinalIgnoreCase) && seen.Add(obj))
                yield return obj;
            else if (
                obj.GetComponent<Text>() is { } text
                && string.Equals(Plain(text.Value), textOrName.Trim(), StringComparison.OrdinalIgnoreCase)
                && obj.GetComponentInParent<Selectable>() is { } control
                && seen.Add(control.SceneObject)
            )
                yield return control.SceneObject;
        }
    }

    private static IEnumerable<SceneObject> ActiveDescendants(SceneObject obj)
    {
        // Stopping here drops the whole subtree, so children of an inactive object are not offered
        // even if active themselves.
        if (!obj.ActiveSelf || obj.IsDestroyed)
            yield break;
        yield return obj;
        foreach (var child in obj.Transform.Children)
        foreach (var d in ActiveDescendants(child.SceneObject))
            yield return d;
    }

    private static ElementCheck Judge(GameEngine engine, SceneObject element)
    {
        var rect = element.RectTransform!.WorldRect;
        var centre = rect.Center;
        // The right and lower bounds are exclusive: on a screen 1280 wide, a centre at 1279.5
        // passes and one at 1280 is hidden.
        if (
            rect.Width < 1
            || rect.Height < 1
            || EffectiveAlpha(element) < MinVisibleAlpha
            || centre.X < 0
            || centre.Y < 0
            || centre.X >= engine.Screen.Width
            || centre.Y >= engine.Screen.Height
        )
            return new(ElementState.Hidden, element, centre);
        if (!Interactable(element))
            return new(ElementState.Disabled, element, centre);
        // A hit on a descendant, such as a button's label, counts as reaching the element.
        var hit = InterfaceSystem.Of(engine).ElementAt(centre);
        if (hit is null || !hit.Transform.IsChildOf(element.Transform))
            return new(ElementState.Covered, element, centre);
        return new(ElementState.Tappable, element, centre);
    }

    private static bool Interactable(SceneObject element)
    {
        // A control answers for itself; only elements without one have their canvas groups walked.
        if (element.GetComponent<Selectable>() is { } control)
            return control.IsInteractable;
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                if (!g.Interactable)
                    return false;
                // Tested after the group's own flag, so a group that ignores its parents can still
                // disable what it holds.
                if (g.IgnoreParentGroups)
                    break;
            }
        return true;
    }

    private static float EffectiveAlpha(SceneObject element)
    {
        float alpha = 1;
        // Walks from the element upwards and multiplies each active group's alpha, including that
        // of the group that cuts off its parents.
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups)
                    break;
            }
        return alpha;
    }

    /// <summary>A caption without its colour and style tags.</summary>
    private static string Plain(string rich) => Tags().Replace(rich, "").Trim();

    /// <summary>
    /// Matches from an opening angle bracket to the next closing one; an opening bracket that is
    /// never closed stays in the caption.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();
}
