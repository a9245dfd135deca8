/*
 * Writes one "label:hook" entry per lifecycle hook into a static journal shared by all instances,
 * so order can be compared across objects. The label is read when a hook fires, and tests must
 * clear the journal themselves.
 */
using Loam;

namespace Engine.Tests.Core;

/// <summary>Records every hook into a shared journal, so tests can assert on order.</summary>
public class Probe : Component
{
    public static readonly List<string> Journal = new();
    public string label = "p";

    protected internal override void OnCreate() => Journal.Add($"{label}:create");
    protected internal override void OnEnabled() => Journal.Add($"{label}:enable");
    protected internal override void OnFirstFrame() => Journal.Add($"{label}:first");
    protected internal override void OnUpdate() => Journal.Add($"{label}:update");
    protected internal override void OnDisabled() => Journal.Add($"{label}:disable");
    protected internal override void OnRemove() => Journal.Add($"{label}:remove");
}
