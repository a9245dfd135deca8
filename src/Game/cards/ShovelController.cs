using Loam;

namespace Hud.Entity;

/// <summary>Marks a shovel object, and whose hand carries it: the cells feed Garvok's highlight from his.</summary>
public class ShovelController : Component
{
    public bool isGarvokHand;
}
