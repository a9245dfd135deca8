/*
 * Walks two cloned trees in step with their template and collects mismatches as text instead of
 * stopping at the first. Tree compares an object's basic state, reads its components' fields by
 * reflection, hands each value to Value and recurses into the children. Value picks the comparison
 * by runtime type and recurses into containers and structs. Scene references become paths from
 * each clone's own root, so both roots travel unchanged through the walk.
 */
using System.Collections;
using System.Reflection;

namespace Loam.Testing;

/// <summary>
/// Compares two clones of one template field by field, through every component of both trees: references into
/// a tree must point at the same place in each, anything else at the same thing; arrays and lists are compared
/// by content and must be neither shared with each other nor with the template. Identities the engine hands
/// out per object (physics id and live slot, the registry's bookkeeping) are left out.
/// </summary>
public static class CloneState
{
    /// <summary>
    /// Matched by field name alone, at any level of a component's class hierarchy, so a new
    /// component field with one of these names is skipped as well.
    /// </summary>
    private static readonly HashSet<string> Identity = new() { "_gameObject", "ownContainers", "physicsId", "liveIndex", "registered" };

    /// <summary>
    /// Every difference found, empty when the two match. Before the first frame (<paramref name="settled"/> false)
    /// a kept buffer still waits to be refilled and is not compared.
    /// </summary>
    public static List<string> Differences(SceneObject expected, SceneObject actual, SceneObject template, bool settled)
    {
        var found = new List<string>();
        Tree(expected, actual, template, expected, actual, "", settled, found);
        return found;
    }

    private static void Tree(SceneObject e, SceneObject a, SceneObject t, SceneObject eRoot, SceneObject aRoot, string path, bool settled, List<string> found)
    {
        Same(found, e.name, a.name, path + " name");
        Same(found, e.tag, a.tag, path + " tag");
        Same(found, e.layer, a.layer, path + " layer");
        Same(found, e.activeSelf, a.activeSelf, path + " active");
        Same(found, e.isDestroyed, a.isDestroyed, path + " destroyed");
        Same(found, e.transform.localPosition, a.transform.localPosition, path + " position");
        Same(found, e.transform.localRotation, a.transform.localRotation, path + " rotation");
        Same(found, e.transform.localScale, a.transform.localScale, path + " scale");
        Same(found, e.Components.Count, a.Components.Count, path + " components");
        for (int i = 0; i < e.Components.Count; i++)
        {
            var (ec, ac, tc) = (e.Components[i], a.Components[i], t.Components[i]);
            Same(found, ec.GetType(), ac.GetType(), path + " component type");
            // GetFields leaves out private fields of base classes, so each class in the chain is
            // asked for its own; DeclaredOnly keeps inherited ones from being reported twice.
            for (var type = ec.GetType(); type != null && type != typeof(object); type = type.BaseType)
                foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (Identity.Contains(f.Name) || f.IsDefined(typeof(SpareOnReuseAttribute))) continue;
                    if (!settled && (f.IsDefined(typeof(KeptOnReuseAttribute)) || f.Name == "_rebind")) continue;
                    object? ev = f.GetValue(ec), av = f.GetValue(ac);
                    // A reused component keeps its emptied routine list: no routines either way.
                    if (f.Name == "routines") { Same(found, ((IList?)ev)?.Count ?? 0, ((IList?)av)?.Count ?? 0, path + " routines"); continue; }
                    // The template's value goes along only here, for what a field holds directly;
                    // nested values pass null. A mismatch reads like /Arm/Mover.speed for the
                    // field speed, declared in Mover, on child Arm.
                    Value(found, ev, av, f.GetValue(tc), eRoot, aRoot, $"{path}/{type.Name}.{f.Name}");
                }
        }
        Same(found, e.transform.childCount, a.transform.childCount, path + " children");
        for (int i = 0; i < e.transform.childCount; i++)
            Tree(e.transform.GetChild(i).gameObject, a.transform.GetChild(i).gameObject, t.transform.GetChild(i).gameObject, eRoot, aRoot, path + "/" + e.transform.GetChild(i).name, settled, found);
    }

    private static void Value(List<string> found, object? e, object? a, object? t, SceneObject eRoot, SceneObject aRoot, string where)
    {
        if (e == null || a == null)
        {
            if (e != null || a != null) found.Add($"{where}: {e ?? "null"} against {a ?? "null"}");
            return;
        }
        Same(found, e.GetType(), a.GetType(), where + " type");
        switch (e)
        {
            case SceneObject eo: Place(found, Where(eo.transform, eRoot), Where(((SceneObject)a).transform, aRoot), eo, a, where); return;
            case Transform et: Place(found, Where(et, eRoot), Where((Transform)a, aRoot), et, a, where); return;
            case Component ec:
            {
                var ac = (Component)a;
                // The index after # tells apart components on one object: the third on child Arm
                // is /Arm#2. A component without an owner gets a null path, as one outside the
                // tree does.
                string? ep = ec.OwnerOrNull == null ? null : Where(ec.transform, eRoot), ap = ac.OwnerOrNull == null ? null : Where(ac.transform, aRoot);
                Place(found, ep == null ? null : ep + "#" + ec.gameObject.Components.ToList().IndexOf(ec),
                      ap == null ? null : ap + "#" + ac.gameObject.Components.ToList().IndexOf(ac), ec, a, where);
                return;
            }
            // Handles belong to their object: each clone has its own, in the same state.
            case Tween et:
            {
                var at = (Tween)a;
                Same(found, et.duration, at.duration, where + " duration");
                Same(found, et.delay, at.delay, where + " delay");
                Same(found, et.elapsed, at.elapsed, where + " elapsed");
                // The target goes back through Value, so two tweens on their own clones match when
                // their targets sit at the same place.
                Value(found, et.target, at.target, null, eRoot, aRoot, where + " target");
                return;
            }
            case Routine er:
                Same(found, er.name, ((Routine)a).name, where + " name");
                Same(found, er.isRunning, ((Routine)a).isRunning, where + " running");
                return;
            // Only the method counts: a delegate bound to a clone has that clone's own component
            // as its target, so whole delegates would differ.
            case Delegate ed: Same(found, ed.Method, ((Delegate)a).Method, where); return;
            case string: Same(found, e, a, where); return;
            case IDictionary ed:
            {
                var ad = (IDictionary)a;
                Unshared(found, e, a, t, where);
                Same(found, ed.Count, ad.Count, where + " count");
                foreach (DictionaryEntry entry in ed)
                    Value(found, entry.Value, ad[entry.Key], null, eRoot, aRoot, $"{where}[{entry.Key}]");
                return;
            }
            case IList el:
            {
                var al = (IList)a;
                // Empty arrays are exempt because Array.Empty hands out one instance per element
                // type.
                if (e is not Array || ((Array)e).Length > 0) Unshared(found, e, a, t, where);
                Same(found, el.Count, al.Count, where + " count");
                for (int i = 0; i < el.Count; i++) Value(found, el[i], al[i], null, eRoot, aRoot, $"{where}[{i}]");
                return;
            }
        }
        var type = e.GetType();
        // Must come before the struct case: a primitive such as int holds a field of its own type,
        // so walking its fields would not end.
        if (type.IsPrimitive || type.IsEnum) { Same(found, e, a, where); return; }
        if (type.IsValueType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                Value(found, f.GetValue(e), f.GetValue(a), null, eRoot, aRoot, $"{where}.{f.Name}");
            return;
        }
        // Assets and shared data: the same thing in both.
        if (!ReferenceEquals(e, a)) found.Add($"{where}: not the same {type.Name}");
    }

    /// <summary>
    /// Path from the root by names, without the root's own: Hand under Arm gives /Arm/Hand, the
    /// root itself gives /. Null means the climb ran out of parents before meeting the root, so t
    /// lies outside the tree.
    /// </summary>
    private static string? Where(Transform t, SceneObject root)
    {
        var parts = new List<string>();
        for (var x = t; x != null; x = x.parent)
        {
            if (x == root.transform) { parts.Reverse(); return "/" + string.Join("/", parts); }
            parts.Add(x.name);
        }
        return null;
    }

    /// <summary>
    /// With both outside the clones, the two must be one object. With just one outside, a path
    /// meets null in Same and is reported.
    /// </summary>
    private static void Place(List<string> found, string? ePath, string? aPath, object e, object a, string where)
    {
        if (ePath == null && aPath == null)
        {
            if (!ReferenceEquals(e, a)) found.Add($"{where}: points at different things outside");
        }
        else Same(found, ePath, aPath, where);
    }

    private static void Unshared(List<string> found, object e, object a, object? t, string where)
    {
        if (ReferenceEquals(e, a)) found.Add($"{where}: shared between the two");
        // For nested values t is null while a is not, so this can only match a container held
        // directly by a field.
        if (ReferenceEquals(a, t)) found.Add($"{where}: shared with the template");
    }

    private static void Same(List<string> found, object? e, object? a, string where)
    {
        // Exact equality of the boxed values, with no tolerance: an elapsed of 0.5 against 0.50001
        // is a difference. Either side may be null.
        if (!Equals(e, a)) found.Add($"{where}: {e} against {a}");
    }
}
