using System.Numerics;

namespace Loam.UI;

/// <summary>
/// The top of the interface: design-sized (800 × 600 unless set), drawn above the world, with the window's fit.
/// </summary>
public sealed class UIRoot : UIComponent
{
    public UIRoot()
    {
        name = "root";
        SetSize(Screen.DesignWidth, Screen.DesignHeight);
    }

    /// <summary>The running host's root.</summary>
    public static UIRoot inst => UIStage.Of(Host.Current).root;

    /// <summary>How the design sits in the window; the shell sets the window size each frame.</summary>
    public ContentScale contentScale { get; private set; } = ContentScale.Identity;

    /// <summary>The deepest interface object under the pointer after the last input step, or null.</summary>
    public UIObject? touchTarget { get; internal set; }

    /// <summary>The pointer is over a shown, touchable interface object (as of the last input step).</summary>
    public bool isPointerOverUI => touchTarget != null;

    /// <summary>Lays the interface out against a design of this size (the boxes' coordinates).</summary>
    public void SetContentScaleFactor(int designWidth, int designHeight)
    {
        SetSize(designWidth, designHeight);
        contentScale = ContentScale.Fit(contentScale.WindowWidth, contentScale.WindowHeight, designWidth, designHeight);
    }

    public void SetWindowSize(int windowWidth, int windowHeight)
    {
        if (windowWidth == contentScale.WindowWidth && windowHeight == contentScale.WindowHeight) return;
        contentScale = ContentScale.Fit(windowWidth, windowHeight, (int)width, (int)height);
    }

    public Vector2 ScreenToGlobal(Vector2 window) => contentScale.WindowToDesign(window);
    public Vector2 GlobalToScreen(Vector2 global) => contentScale.DesignToWindow(global);

    /// <summary>The deepest shown, touchable object at a point of the design (global coordinates), or null.</summary>
    public UIObject? HitTestAt(Vector2 global) => HitTest(global);

    internal override UIObject? HitTest(Vector2 inParent)
    {
        if (!isShown) return null;
        for (int i = numChildren - 1; i >= 0; i--)
        {
            var hit = GetChildAt(i)!.HitTest(inParent);
            if (hit != null) return hit;
        }
        return null;
    }
}
