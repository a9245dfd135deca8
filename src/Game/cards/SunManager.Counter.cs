using System.Numerics;
using Loam;

namespace Hud;

// The sun manager's only contact with the interface: the counter in the card slot box.
public partial class SunManager
{
    private void WriteCounter(string text) { }

    private void SetCounterColor(Color color) { }

    private Vector2? CounterScreenPosition() => null;

    private bool IsPointerOverInterface() => false;
}
