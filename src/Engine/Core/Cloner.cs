using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Loam;

/// <summary>
/// Clones an object tree. Component fields are copied; references to objects, transforms and components inside
/// the tree are pointed at their clones; arrays, lists and dictionaries are copied so clones never share them;
/// delegates and routine handles are cleared (a callback or a routine belongs to the object that set it). Everything else (sprites, clips,
/// records) is shared, as assets are. A pooled template's clone may be one handed out again: the same rules are
/// applied to the existing objects, which keep the arrays and lists they made.
/// </summary>
internal static class Cloner
{
    // One map and pair list reused by every cloning on this thread: a shot or a sun no longer allocates them.
    // They are cleared before the clone's creation hooks run, so a clone made from those hooks finds them free.
    [ThreadStatic] private static CloneMap? _scratchMap;
    [ThreadStatic] private static List<(Component original, Component clone)>? _scratchPairs;
    [ThreadStatic] private static bool _scratchBusy;

    [ThreadStatic] private static List<object?>? _scratchOld;

    public static SceneObject Clone(SceneObject original, Transform? parent, Vector3? position, float rotation)
    {
        var host = Host.Current;
        SceneObject? reused = null;
        if (original.pooled && host.pooling)
        {
            while (host.Pool.Take(original) is { } candidate)
            {
                // A pooled object changed in shape (a part added or lost) or a template changed since is let go.
                if (!Matches(original, candidate)) continue;
                reused = candidate;
                break;
            }
        }

        bool own = !_scratchBusy;
        var map = own ? _scratchMap ??= new CloneMap() : new CloneMap();
        var pairs = own ? _scratchPairs ??= new List<(Component, Component)>() : new List<(Component, Component)>();
        SceneObject root;
        if (own) _scratchBusy = true;
        try
        {
            if (reused != null)
            {
                root = reused;
                PairTree(original, reused, map, pairs);
                var old = _scratchOld ??= new List<object?>();
                foreach (var (template, clone) in pairs) FieldCopier.CopyInto(template, clone, map, old);
                foreach (var (_, clone) in pairs) clone.OnReused(map);
            }
            else
            {
                root = CopyTree(original, map, pairs);
                foreach (var (_, clone) in pairs) FieldCopier.Remap(clone, map, original.pooled);
                foreach (var (_, clone) in pairs) LifecycleHooks.Run(clone, Hook.Cloned, map);
            }
        }
        finally
        {
            if (own)
            {
                map.Clear();
                pairs.Clear();
                _scratchBusy = false;
            }
        }

        if (original.pooled) root.poolTemplate = original;
        if (parent != null) parent.AttachChildSilently(root.transform);
        else Host.Current.Scenes.AddRoot(root);
        if (position.HasValue)
        {
            root.transform.position = position.Value;
            root.transform.rotation = rotation;
        }

        if (root.activeInHierarchy) Host.Current.Lifecycle.Activate(root);
        return root;
    }

    /// <summary>Whether a pooled object still has its template's shape: the same component types and children, in order.</summary>
    private static bool Matches(SceneObject src, SceneObject dst)
    {
        int k = 0;
        foreach (var c in src.components)
        {
            if (c.removed) continue;
            if (k >= dst.components.Count || dst.components[k].GetType() != c.GetType()) return false;
            k++;
        }
        if (k != dst.components.Count) return false;
        k = 0;
        var dstChildren = dst.transform.children;
        foreach (var child in src.transform.children)
        {
            if (child.gameObject.destroyQueued) continue;
            if (k >= dstChildren.Count || !Matches(child.gameObject, dstChildren[k].gameObject)) return false;
            k++;
        }
        return k == dstChildren.Count;
    }

    /// <summary>Pairs a pooled object's tree with its template's and gives each object and transform the template's values.</summary>
    private static void PairTree(SceneObject src, SceneObject dst, CloneMap map, List<(Component, Component)> pairs)
    {
        dst.name = src.name;
        dst.tag = src.tag;
        dst.layer = src.layer;
        dst.isTemplate = false;
        dst.isDestroyed = false;
        dst.destroyQueued = false;
        dst.SetActiveSilently(src.activeSelf);
        map.Add(src, dst);
        map.Add(src.transform, dst.transform);
        dst.transform.localPosition = src.transform.localPosition;
        dst.transform.localRotation = src.transform.localRotation;
        dst.transform.localScale = src.transform.localScale;

        int k = 0;
        foreach (var c in src.components)
        {
            if (c.removed) continue;
            var copy = dst.components[k++];
            map.Add(c, copy);
            pairs.Add((c, copy));
        }
        k = 0;
        foreach (var child in src.transform.children)
        {
            if (child.gameObject.destroyQueued) continue;
            PairTree(child.gameObject, dst.transform.children[k++].gameObject, map, pairs);
        }
    }

    private static SceneObject CopyTree(SceneObject src, CloneMap map, List<(Component, Component)> pairs)
    {
        var dst = new SceneObject(src.name, template: true) { tag = src.tag, layer = src.layer };
        dst.isTemplate = false;
        if (!src.activeSelf) dst.SetActiveSilently(false);
        map.Add(src, dst);
        map.Add(src.transform, dst.transform);
        dst.transform.localPosition = src.transform.localPosition;
        dst.transform.localRotation = src.transform.localRotation;
        dst.transform.localScale = src.transform.localScale;
        // Sized once, so a clone's lists do not grow step by step.
        if (src.components.Count > dst.components.Capacity) dst.components.Capacity = src.components.Count;
        if (src.transform.children.Count > dst.transform.children.Capacity) dst.transform.children.Capacity = src.transform.children.Count;

        foreach (var c in src.components)
        {
            if (c.removed) continue;
            var copy = c.CloneRaw();
            copy.ResetRuntimeState();
            copy.Attach(dst);
            dst.components.Add(copy);
            map.Add(c, copy);
            pairs.Add((c, copy));
        }
        foreach (var child in src.transform.children)
        {
            if (child.gameObject.destroyQueued) continue;
            var cc = CopyTree(child.gameObject, map, pairs);
            dst.transform.AttachChildSilently(cc.transform);
        }
        return dst;
    }
}

/// <summary>Per-type field plans for remapping clones, built once per component type.</summary>
internal static class FieldCopier
{
    private enum Plan { Reference, Array, List, Dictionary, Delegate }

    private static readonly ConcurrentDictionary<Type, (FieldInfo field, Plan plan)[]> Plans = new();

    /// <summary>Remaps a fresh clone; a pooled one notes which arrays and lists it made, the only ones a reuse may refill.</summary>
    public static void Remap(Component clone, CloneMap map, bool pooled)
    {
        var plans = Plans.GetOrAdd(clone.GetType(), Build);
        for (int i = 0; i < plans.Length; i++)
        {
            var (field, plan) = plans[i];
            var value = field.GetValue(clone);
            if (value == null) continue;
            var made = RemapOne(clone, field, plan, value, map);
            if (pooled && made != null) (clone.ownContainers ??= new object?[plans.Length])[i] = made;
        }
    }

    private static object? RemapOne(Component clone, FieldInfo field, Plan plan, object value, CloneMap map)
    {
        switch (plan)
        {
            case Plan.Delegate:
                field.SetValue(clone, null);
                break;
            case Plan.Reference:
                field.SetValue(clone, map.MapObject(value));
                break;
            case Plan.Array:
            {
                var arr = (Array)((Array)value).Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < arr.Length; i++) arr.SetValue(map.MapObject(arr.GetValue(i)), i);
                field.SetValue(clone, arr);
                return arr;
            }
            case Plan.List:
            {
                IList copy;
                if (value.GetType() == field.FieldType)
                    copy = ListCloners.GetOrAdd(field.FieldType, BuildListCloner)((IList)value, map);
                else
                {
                    copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in (IList)value) copy.Add(map.MapObject(item));
                }
                field.SetValue(clone, copy);
                return copy;
            }
            case Plan.Dictionary:
            {
                var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in (IDictionary)value) copy[e.Key] = map.MapObject(e.Value);
                field.SetValue(clone, copy);
                return copy;
            }
        }
        return null;
    }

    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();
    private static readonly ConcurrentDictionary<Type, bool[]> Kept = new();
    private static readonly ConcurrentDictionary<Type, Action<IList, IList, CloneMap>> ListCopiers = new();

    /// <summary>
    /// Resets a reused component to what a fresh clone of <paramref name="template"/> would be: every field copied,
    /// references into the tree remapped, and the component's own arrays and lists refilled rather than replaced.
    /// </summary>
    public static void CopyInto(Component template, Component clone, CloneMap map, List<object?> old)
    {
        var type = clone.GetType();
        var plans = Plans.GetOrAdd(type, Build);
        var kept = Kept.GetOrAdd(type, static t =>
            Array.ConvertAll(Plans.GetOrAdd(t, Build), p => p.field.IsDefined(typeof(KeptOnReuseAttribute), false)));
        old.Clear();
        foreach (var (field, plan) in plans)
            old.Add(plan is Plan.Array or Plan.List or Plan.Dictionary ? field.GetValue(clone) : null);
        var own = clone.ownContainers;
        Copiers.GetOrAdd(type, BuildCopier)(template, clone);
        clone.ResetForReuse(template);
        clone.ownContainers = own;
        for (int i = 0; i < plans.Length; i++)
        {
            if (kept[i]) continue;
            var (field, plan) = plans[i];
            var value = field.GetValue(clone);
            if (value == null) continue;
            // Only an array or list this object made for itself is refilled: one handed to it from elsewhere stays untouched.
            bool mine = own != null && old[i] != null && ReferenceEquals(own[i], old[i]);
            switch (plan)
            {
                case Plan.Delegate:
                    field.SetValue(clone, null);
                    break;
                case Plan.Reference:
                    var mapped = map.MapObject(value);
                    if (!ReferenceEquals(mapped, value)) field.SetValue(clone, mapped);
                    break;
                case Plan.Array:
                {
                    var from = (Array)value;
                    if (mine && old[i] is Array arr && arr.GetType() == from.GetType() && arr.Length == from.Length)
                    {
                        Array.Copy(from, arr, from.Length);
                        if (!arr.GetType().GetElementType()!.IsValueType)
                            for (int k = 0; k < arr.Length; k++) arr.SetValue(map.MapObject(arr.GetValue(k)), k);
                        field.SetValue(clone, arr);
                    }
                    else field.SetValue(clone, null);
                    break;
                }
                case Plan.List:
                    if (mine && old[i] is IList list && list.GetType() == value.GetType())
                    {
                        list.Clear();
                        ListCopiers.GetOrAdd(value.GetType(), BuildListCopier)((IList)value, list, map);
                        field.SetValue(clone, list);
                    }
                    else field.SetValue(clone, null);
                    break;
                case Plan.Dictionary:
                    if (mine && old[i] is IDictionary dict && dict.GetType() == value.GetType())
                    {
                        dict.Clear();
                        foreach (DictionaryEntry e in (IDictionary)value) dict[e.Key] = map.MapObject(e.Value);
                        field.SetValue(clone, dict);
                    }
                    else field.SetValue(clone, null);
                    break;
            }
        }
        // Fields the component had no array or list of its own for get fresh copies, as a clone's do.
        for (int i = 0; i < plans.Length; i++)
        {
            var (field, plan) = plans[i];
            if (kept[i] || plan is not (Plan.Array or Plan.List or Plan.Dictionary) || field.GetValue(clone) != null) continue;
            var from = field.GetValue(template);
            if (from == null) continue;
            field.SetValue(clone, from);
            var made = RemapOne(clone, field, plan, from, map);
            if (made != null) (clone.ownContainers ??= new object?[plans.Length])[i] = made;
        }
    }

    // Copies every field the type declares below Component, without boxing; kept fields stay as they are.
    private static Action<object, object> BuildCopier(Type type)
    {
        var method = new System.Reflection.Emit.DynamicMethod("ResetFields_" + type.Name, null,
            new[] { typeof(object), typeof(object) }, typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(KeptOnReuseAttribute), false)) continue;
                il.Emit(System.Reflection.Emit.OpCodes.Ldarg_1);
                il.Emit(System.Reflection.Emit.OpCodes.Castclass, type);
                il.Emit(System.Reflection.Emit.OpCodes.Ldarg_0);
                il.Emit(System.Reflection.Emit.OpCodes.Castclass, type);
                il.Emit(System.Reflection.Emit.OpCodes.Ldfld, f);
                il.Emit(System.Reflection.Emit.OpCodes.Stfld, f);
            }
        }
        il.Emit(System.Reflection.Emit.OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    private static Action<IList, IList, CloneMap> BuildListCopier(Type listType) =>
        typeof(FieldCopier).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(listType.GetGenericArguments()[0])
            .CreateDelegate<Action<IList, IList, CloneMap>>();

    private static readonly ConcurrentDictionary<Type, Func<IList, CloneMap, IList>> ListCloners = new();

    private static Func<IList, CloneMap, IList> BuildListCloner(Type listType) =>
        typeof(FieldCopier).GetMethod(nameof(CloneList), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(listType.GetGenericArguments()[0])
            .CreateDelegate<Func<IList, CloneMap, IList>>();

    // Sized once and filled by index: no growth, no boxed enumerator.
    private static IList CloneList<T>(IList from, CloneMap map)
    {
        var src = (List<T>)from;
        var dst = new List<T>(src.Count);
        if (typeof(T).IsValueType) { dst.AddRange(src); return dst; }
        for (int i = 0; i < src.Count; i++) dst.Add((T)map.MapObject(src[i])!);
        return dst;
    }

    private static void CopyList<T>(IList from, IList into, CloneMap map)
    {
        var src = (List<T>)from;
        var dst = (List<T>)into;
        if (typeof(T).IsValueType) { dst.AddRange(src); return; }
        foreach (var item in src) dst.Add((T)map.MapObject(item)!);
    }

    private static (FieldInfo, Plan)[] Build(Type type)
    {
        var plans = new List<(FieldInfo, Plan)>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (typeof(Delegate).IsAssignableFrom(ft) || ft == typeof(Routine)) plans.Add((f, Plan.Delegate));
                else if (typeof(SceneObject).IsAssignableFrom(ft) || typeof(Transform).IsAssignableFrom(ft) || typeof(Component).IsAssignableFrom(ft))
                    plans.Add((f, Plan.Reference));
                else if (ft.IsArray) plans.Add((f, Plan.Array));
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) plans.Add((f, Plan.List));
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(Dictionary<,>)) plans.Add((f, Plan.Dictionary));
                else if (ft == typeof(object)) plans.Add((f, Plan.Reference));
            }
        }
        return plans.ToArray();
    }
}
