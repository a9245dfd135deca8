using Loam;

namespace Garvok.Entity;

/// <summary>The sounds and effects his tricks use, set by the scene; any of them may be missing.</summary>
public class GarvokTrickKit
{
    public AudioClip? coinSound;
    public AudioClip? coinLossSound;
    public AudioClip? rollSound;
    public AudioClip? shotSound;
    public AudioClip? vanishSound;
    public SceneObject? rollDustPrefab;
    public SceneObject? vanishPrefab;
    /// <summary>How far below his body's origin his feet are, where the roll's dust rises.</summary>
    public float feetBelow;
}
