namespace Loam;

/// <summary>
/// The hold on a released tween (<see cref="Tween.Release"/>): it reaches the life it was given for and no later one,
/// so a kill through it after that life has ended does nothing, whatever the tween object plays by then.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _life;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _life = tween.life;
    }

    private Tween? Own => _tween != null && _tween.life == _life ? _tween : null;

    /// <summary>Its life has not yet ended.</summary>
    public bool isActive => Own is { isActive: true };

    /// <summary>Ends its life now if it is still going, as <see cref="Tween.Kill"/> does.</summary>
    public void Kill(bool complete = false) => Own?.Kill(complete);
}
