using Loam;

namespace Utils;

/// <summary>Fixes the frame rate when the scene starts.</summary>
public class MainController : Component
{
    public const int TargetFrameRate = 60;

    protected override void OnCreate() => Application.targetFrameRate = TargetFrameRate;
}
