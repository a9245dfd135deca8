using Loam;

namespace Plant.Entity.Plants;

/// <summary>
/// What the burst shooters share: one routine for their life, parked between bursts and woken for the next, so a
/// burst makes nothing. A burst begun before the last has ended starts a routine of its own, and the older one ends
/// with its burst, as separate routines always did.
/// </summary>
public abstract class BurstShooterEntity : PlantEntity
{
    private Routine? _bursts;
    private bool _betweenBursts;
    private int _burstStarts;

    public override void OnEffect()
    {
        bool parked = _betweenBursts && _bursts is { isRunning: true };
        _betweenBursts = false;
        if (parked) _bursts!.Resume();
        else
        {
            _burstStarts++;
            _bursts = StartRoutine(nameof(StartAttack), StartAttack());
        }
    }

    /// <summary>The bursts, one a wake: each ends by parking while <see cref="ParkAfterBurst"/> allows.</summary>
    public abstract IEnumerator<Wait> StartAttack();

    /// <summary>The start number of the routine that reads it first, for <see cref="ParkAfterBurst"/>.</summary>
    protected int BurstStart => _burstStarts;

    /// <summary>Whether the routine started as <paramref name="start"/> parks for the next burst; false when a later one took over.</summary>
    protected bool ParkAfterBurst(int start)
    {
        if (start != _burstStarts) return false;
        _betweenBursts = true;
        return true;
    }
}
