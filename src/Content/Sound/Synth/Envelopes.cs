namespace Content.Sound.Synth;

/// <summary>
/// Attack, decay, sustain level and release, in seconds. Curves are smooth and the release lands
/// exactly on zero, so a note never ends in a click.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A pluck: instant rise, a decay to nothing, no sustain.</summary>
    public static Adsr Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.01f);

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds in total.</summary>
    public float Length(float gate) => Hold(gate) + Release;

    // a note with no sustain plays its whole decay even when the gate is shorter
    float Hold(float gate) => Sustain > 0 ? MathF.Max(gate, 0f) : MathF.Max(gate, Attack + Decay);

    public float Level(float t, float gate)
    {
        if (t < 0) return 0;
        float hold = Hold(gate);
        if (t >= hold) return Held(hold) * Falloff((t - hold) / MathF.Max(Release, 1e-5f));
        return Held(t);
    }

    float Held(float t)
    {
        float attack = MathF.Max(Attack, 1e-4f);
        if (t < attack)
        {
            float x = t / attack;
            return x * x * (3f - 2f * x);
        }
        if (Decay <= 0) return Sustain;
        float y = MathF.Min(1f, (t - attack) / Decay);
        float fall = (1f - y) * (1f - y);
        return Sustain + (1f - Sustain) * fall;
    }

    static float Falloff(float x) => x >= 1f ? 0f : (1f - x) * (1f - x);
}

/// <summary>A pitch glide from one frequency to another, exponential so it sounds even.</summary>
public readonly record struct Sweep(float FromHz, float ToHz, float Time)
{
    public static Sweep Steady(float hz) => new(hz, hz, 0f);

    public float Hz(float t)
    {
        if (Time <= 0 || t >= Time) return ToHz;
        if (t <= 0) return FromHz;
        float x = t / Time;
        return FromHz * MathF.Pow(ToHz / FromHz, x);
    }
}
