namespace Loam;

/// <summary>The lifecycle hooks the engine calls, by name for the log.</summary>
internal enum Hook { Create, Enabled, FirstFrame, Disabled, Remove, Cloned }

/// <summary>
/// Calls one hook of one component; an exception goes to the host's <see cref="FaultReporter"/> with its place and
/// ends only that call.
/// A switch rather than a delegate, so that a call allocates nothing.
/// </summary>
internal static class LifecycleHooks
{
    private static readonly string[] Names =
    {
        nameof(Component.OnCreate), nameof(Component.OnEnabled), nameof(Component.OnFirstFrame),
        nameof(Component.OnDisabled), nameof(Component.OnRemove), nameof(Component.OnCloned),
    };

    public static void Run(Component c, Hook hook, CloneMap? map = null)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: c.OnCreate(); break;
                case Hook.Enabled: c.OnEnabled(); break;
                case Hook.FirstFrame: c.OnFirstFrame(); break;
                case Hook.Disabled: c.OnDisabled(); break;
                case Hook.Remove: c.OnRemove(); break;
                case Hook.Cloned: c.OnCloned(map!); break;
            }
        }
        catch (Exception e) { Report(e, c, Names[(int)hook]); }
    }

    /// <summary>Calls the per-frame step, logged the same way.</summary>
    public static void Update(Component c)
    {
        try { c.OnUpdate(); }
        catch (Exception e) { Report(e, c, nameof(Component.OnUpdate)); }
    }

    // Keyed by type and hook, not object: thirty zombies failing the same way are one fault.
    private static void Report(Exception e, Component c, string hookName) =>
        Host.Current.Faults.Report(e, $"{c.GetType().Name}.{hookName}", $" on '{c.OwnerOrNull?.name}'");
}
