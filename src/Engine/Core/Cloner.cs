using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Loam;

/// <summary>
/// Clones an object tree. Component fields are copied; references to objects, transforms and components inside
/// the tree are pointed at their clones; arrays, lists and dictionaries are copied so clones never share them;
/// delegates and routine handles are cleared (a callback or a routine belongs to the object that set it). Everything else (sprites, clips,
/// records) is shared, as assets are.
/// </summary>
internal static class Cloner
{
    // One map and pair list reused by every cloning on this thread: a shot or a sun no longer allocates them.
    // They are cleared before the clone's creation hooks run, so a clone made from those hooks finds them free.
    [ThreadStatic] private static CloneMap? _scratchMap;
    [ThreadStatic] private static List<(Component original, Component clone)>? _scratchPairs;
    [ThreadStatic] private static bool _scratchBusy;

    public static SceneObject Clone(SceneObject original, Transform? parent, Vector3? position, float rotation)
    {
        bool own = !_scratchBusy;
        var map = own ? _scratchMap ??= new CloneMap() : new CloneMap();
        var pairs = own ? _scratchPairs ??= new List<(Component, Component)>() : new List<(Component, Component)>();
        SceneObject root;
        if (own) _scratchBusy = true;
        try
        {
            root = CopyTree(original, map, pairs);
            foreach (var (_, clone) in pairs) FieldCopier.Remap(clone, map);
            foreach (var (_, clone) in pairs) LifecycleHooks.Run(clone, Hook.Cloned, map);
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

    public static void Remap(Component clone, CloneMap map)
    {
        foreach (var (field, plan) in Plans.GetOrAdd(clone.GetType(), Build))
        {
            var value = field.GetValue(clone);
            if (value == null) continue;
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
                    break;
                }
                case Plan.List:
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType())!;
                    foreach (var item in (IList)value) copy.Add(map.MapObject(item));
                    field.SetValue(clone, copy);
                    break;
                }
                case Plan.Dictionary:
                {
                    var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                    foreach (DictionaryEntry e in (IDictionary)value) copy[e.Key] = map.MapObject(e.Value);
                    field.SetValue(clone, copy);
                    break;
                }
            }
        }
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
