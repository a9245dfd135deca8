/*
 * Checks the building blocks of the synthesiser separately: envelopes, oscillators, filters,
 * sweeps, plucked strings and the limiter. Pitch is measured by EstimateHz, which the oscillator
 * and string tests share. Oscillators and filters carry state from one sample to the next, so each
 * measurement starts with new ones.
 */
using Content.Sound.Synth;

namespace Content.Tests.Sound;

public sealed class SynthTests
{
    const int Rate = 44100;

    /// <summary>
    /// Each row is attack, decay, sustain, release and gate, the first four in the order the Adsr
    /// constructor takes them; sustain is a level, the others are seconds.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Envelopes => new()
    {
        { 0.01f, 0.1f, 0.6f, 0.2f, 0.5f },
        { 0.002f, 0.05f, 0f, 0.01f, 0f },     // a pluck with no gate still plays its decay
        { 0.05f, 0f, 1f, 0.1f, 0.02f },       // gate shorter than the attack
    };

    [Theory]
    [MemberData(nameof(Envelopes))]
    public void Envelopes_start_and_end_at_zero_and_only_fall_during_release(float a, float d, float s, float r, float gate)
    {
        var env = new Adsr(a, d, s, r);
        float length = env.Length(gate);

        Assert.Equal(0f, env.Level(0f, gate), 4);
        Assert.Equal(0f, env.Level(length, gate), 6);
        Assert.Equal(0f, env.Level(length + 1f, gate), 6);
        // Relies on the release being the last part of Length, so it starts r seconds before the
        // end whatever the gate was.
        float releaseStart = length - r, previous = env.Level(releaseStart, gate);
        for (float t = releaseStart; t <= length; t += 0.001f)
        {
            float level = env.Level(t, gate);
            Assert.InRange(level, 0f, previous + 1e-6f);
            previous = level;
        }
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Pitched_waves_repeat_at_their_frequency_and_stay_near_unit_height(Waveform wave)
    {
        var osc = new Oscillator(wave);
        var samples = Enumerable.Range(0, Rate).Select(_ => osc.Next(441.0, Rate)).ToArray();

        Assert.InRange(EstimateHz(samples), 438f, 444f);
        Assert.InRange(samples.Max(MathF.Abs), 0.9f, 1.15f);
    }

    [Fact]
    public void Noise_is_bounded_centred_and_the_same_for_the_same_seed()
    {
        var a = new Oscillator(Waveform.Noise, seed: 42);
        var b = new Oscillator(Waveform.Noise, seed: 42);
        var c = new Oscillator(Waveform.Noise, seed: 43);
        var sa = Enumerable.Range(0, 20000).Select(_ => a.Next(0, Rate)).ToArray();
        var sb = Enumerable.Range(0, 20000).Select(_ => b.Next(0, Rate)).ToArray();
        var sc = Enumerable.Range(0, 20000).Select(_ => c.Next(0, Rate)).ToArray();

        Assert.Equal(sa, sb);
        Assert.NotEqual(sa, sc);
        Assert.All(sa, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(sa.Average(), -0.02f, 0.02f);
    }

    [Theory]
    [InlineData("low", 200f, 8000f)]
    [InlineData("high", 8000f, 200f)]
    [InlineData("band", 1000f, 8000f)]
    [InlineData("onepole-low", 200f, 8000f)]
    public void Filters_pass_their_band_and_cut_the_other(string kind, float passHz, float cutHz)
    {
        float Through(float hz)
        {
            var f = kind switch
            {
                "low" => (Func<float, float>)Biquad.LowPass(1000f, Rate).Process,
                "high" => Biquad.HighPass(1000f, Rate).Process,
                "band" => Biquad.BandPass(1000f, Rate, 2f).Process,
                _ => OnePole.LowPass(500f, Rate).Process,
            };
            var osc = new Oscillator(Waveform.Sine);
            float sum = 0;
            for (int i = 0; i < Rate / 4; i++)
            {
                float y = f(osc.Next(hz, Rate));
                // The first 50 ms are left out so the filter's start-up does not count. The sum is
                // not divided by the sample count, which does not matter because both runs add the
                // same number of samples.
                if (i > Rate / 20) sum += y * y;
            }
            return MathF.Sqrt(sum);
        }

        Assert.True(Through(cutHz) < Through(passHz) * 0.15f, $"{kind}: {Through(cutHz)} vs {Through(passHz)}");
    }

    [Fact]
    public void A_pitch_sweep_glides_evenly_from_one_frequency_to_the_other()
    {
        var sweep = new Sweep(1000f, 250f, 0.2f);

        Assert.Equal(1000f, sweep.Hz(0f), 3);
        // Halfway is the geometric mean, sqrt(1000 * 250) = 500; a sweep linear in hertz would
        // give 625.
        Assert.Equal(500f, sweep.Hz(0.1f), 2);
        Assert.Equal(250f, sweep.Hz(0.2f), 3);
        Assert.Equal(250f, sweep.Hz(5f), 3);
    }

    [Theory]
    [InlineData(98f)]
    [InlineData(440f)]
    [InlineData(1046.5f)]
    public void A_plucked_string_rings_in_tune_and_dies_away(float hz)
    {
        var note = new PluckInstrument { Decay = 0.6f }.Note(hz, 0.5f, 1f, Rate);

        float measured = EstimateHz(note.AsSpan(Rate / 50, Rate / 5).ToArray());
        Assert.InRange(measured / hz, 0.99f, 1.01f);
        Assert.True(note[^40..].Max(MathF.Abs) < 1e-3f, "the note should end in silence");
        Assert.True(note.Max(MathF.Abs) > 0.1f);
    }

    [Fact]
    public void Soft_limiting_keeps_quiet_samples_and_holds_loud_ones_under_full_scale()
    {
        var samples = new[] { 0.2f, -0.5f, 0.9f, -3f, 40f };
        // Changes the array in place. Samples up to 0.5 must come back exactly, 0.9 may be bent
        // down as far as 0.7, and signs are kept.
        Mixdown.SoftLimit(samples);

        Assert.Equal(0.2f, samples[0]);
        Assert.Equal(-0.5f, samples[1]);
        Assert.InRange(samples[2], 0.7f, 0.9f);
        Assert.InRange(samples[3], -1f, -0.9f);
        Assert.InRange(samples[4], 0.99f, 1f);
    }

    // autocorrelation peak, refined between samples; good to a fraction of a percent for clean tones
    static float EstimateHz(float[] x)
    {
        // Lags 22 to 735, so pitches from about 60 to 2000 Hz can be found.
        int minLag = Rate / 2000, maxLag = Rate / 60;
        // Keeps x[i + lag] in range even at lag maxLag + 1, the furthest one read; the input must
        // therefore be longer than 736 samples to give any sum.
        int n = Math.Min(x.Length - maxLag - 1, Rate / 10);
        double Corr(int lag)
        {
            double s = 0;
            for (int i = 0; i < n; i++) s += x[i] * x[i + lag];
            return s;
        }
        var corr = new double[maxLag + 2];
        for (int lag = minLag - 1; lag <= maxLag + 1; lag++) corr[lag] = Corr(lag);
        // first lag whose correlation is close to the best: the fundamental, not a multiple of it
        double best = 0;
        for (int lag = minLag; lag <= maxLag; lag++) best = Math.Max(best, corr[lag]);
        int pick = minLag;
        // A tone correlates almost as well at two or three periods, so taking the maximum could
        // report half the pitch. Without a match, as for silence, pick stays at minLag.
        for (int lag = minLag; lag <= maxLag; lag++)
            if (corr[lag] > 0.9 * best && corr[lag] >= corr[lag - 1] && corr[lag] >= corr[lag + 1]) { pick = lag; break; }
        double a = corr[pick - 1], b = corr[pick], c = corr[pick + 1];
        // Vertex of the parabola through the three points: 8, 10, 9 gives -1 / -6, a shift of 0.17
        // towards the larger neighbour. Three equal points divide zero by zero, and the finite
        // check below then applies no shift.
        double shift = (a - c) / (2 * (a - 2 * b + c));
        return (float)(Rate / (pick + (double.IsFinite(shift) ? shift : 0)));
    }
}
