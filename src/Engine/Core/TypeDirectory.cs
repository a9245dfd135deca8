/*
 * Turns names into component types and callable methods through reflection, and caches the answers
 * because the searches are slow. TypeDirectory scans the loaded assemblies for a class;
 * MethodCache looks up a parameterless method on a component's type and wraps it in a delegate
 * that takes the instance, so one entry serves all components of that type. Failed lookups are
 * cached as null too.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Loam;

/// <summary>Finds component classes by name for run-time adds ("Garvok.Entity.Say.Normal.GarvokSay14" or "GarvokSay14").</summary>
internal static class TypeDirectory
{
    private static readonly ConcurrentDictionary<string, Type?> Cache = new();

    public static Type? FindComponent(string className) => Cache.GetOrAdd(className, Resolve);

    private static Type? Resolve(string className)
    {
        Type? shortMatch = null;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic) continue;
            // When some types fail to load, the exception still carries the others, with null in
            // the failed slots; those are filtered out and the scan goes on.
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in types)
            {
                if (!typeof(Component).IsAssignableFrom(t) || t.IsAbstract) continue;
                // A full-name match ends the search at once, while a short-name match is only held
                // back, since a later assembly may contain the full name. Among equal short names
                // the first one met is kept.
                if (t.FullName == className) return t;
                if (shortMatch == null && t.Name == className) shortMatch = t;
            }
        }
        return shortMatch;
    }
}

/// <summary>Cached delegates for routines and delayed calls named by method.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), Func<Component, IEnumerator<Wait>>?> Routines = new();
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Actions = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static Func<Component, IEnumerator<Wait>>? Routine(Type type, string name) =>
        Routines.GetOrAdd((type, name), key =>
        {
            var m = FindMethod(key.Item1, key.Item2);
            // A method whose return type is not an IEnumerator<Wait> counts as not found.
            if (m == null || !typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType)) return null;
            return c => (IEnumerator<Wait>)m.Invoke(c, null)!;
        });

    public static Action<Component>? Action(Type type, string name) =>
        Actions.GetOrAdd((type, name), key =>
        {
            var m = FindMethod(key.Item1, key.Item2);
            if (m == null) return null;
            // Any return value is dropped, and an exception from the method arrives wrapped in
            // TargetInvocationException.
            return c => m.Invoke(c, null);
        });

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // Walks from the derived type upwards one class at a time, because reflection on a derived
        // type does not return private methods of its bases. The most derived declaration wins.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            if (m != null) return m;
        }
        return null;
    }
}
