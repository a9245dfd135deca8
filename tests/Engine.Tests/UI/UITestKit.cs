using System.Numerics;
using Loam;
using Loam.Testing;
using Loam.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with an empty scene and a small package of boxes, for driving the interface like a player.</summary>
internal static class UITestKit
{
    public static TestHost Host()
    {
        Log.WriteToConsole = false;
        return TestHost.Create(1).WithScene("Empty", _ => { });
    }

    public static UIButton Button(string name, float x, float y, float w = 100, float h = 40)
    {
        var b = new UIButton { name = name };
        b.SetXY(x, y);
        b.SetSize(w, h);
        var title = new UIText { name = "title", autoSize = UIAutoSize.None };
        title.SetSize(w, h);
        b.AddChild(title);
        return b;
    }

    public static UIComponent Box(string name, float x, float y, float w, float h, bool opaque = false)
    {
        var c = new UIComponent { name = name, opaque = opaque };
        c.SetXY(x, y);
        c.SetSize(w, h);
        return c;
    }

    /// <summary>Every error logged while <paramref name="act"/> runs, which the test expects.</summary>
    public static IReadOnlyList<string> Errors(Action act)
    {
        using var log = TestLog.ExpectErrors();
        act();
        return log.Errors;
    }
}
