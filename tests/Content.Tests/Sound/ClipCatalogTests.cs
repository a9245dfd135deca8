/*
 * Checks the synthesised clips that the default sound catalogue builds: length, level, silence at
 * the edges, looping and repeatability. ClipFixture builds that catalogue, and xUnit shares one
 * fixture instance among the tests of a class, so tests read its sample arrays and must leave them
 * unchanged. The tests of duplicate names, unknown names and NaN output fill small catalogues of
 * their own.
 */
using Content.Sound;
using Content.Sound.Sets;

namespace Content.Tests.Sound;

public sealed class ClipFixture
{
    /// <summary>
    /// The initialiser runs BuildAll once per fixture; written as an expression body, the property
    /// would synthesise the whole catalogue again on each read.
    /// </summary>
    public IReadOnlyDictionary<string, SynthClip> Clips { get; } = SoundCatalog.CreateDefault().BuildAll();
}

public sealed class ClipCatalogTests : IClassFixture<ClipFixture>
{
    readonly ClipFixture fx;

    public ClipCatalogTests(ClipFixture fx) => this.fx = fx;

    public static TheoryData<string, float, float> Lengths => new()
    {
        { Effects.Pop, 0.05f, 0.2f },
        { Effects.Thud, 0.1f, 0.35f },
        { Effects.Chime, 0.3f, 1.0f },
        { Effects.Buzz, 0.15f, 0.45f },
        { Music.Prelude, 8f, 16f },
        { Cards.HandSounds.TakePlant, 0.08f, 0.3f },
        { Cards.HandSounds.TakeShovel, 0.1f, 0.35f },
        { Cards.HandSounds.Dig, 0.2f, 0.45f },
        { Cards.HandSounds.PutDown, 0.05f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_clip_is_the_right_length_finite_audible_and_within_full_scale(string name, float min, float max)
    {
        var clip = fx.Clips[name];

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, min, max);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f, $"{name} is too quiet");
        Assert.Equal(name == Music.Prelude, clip.Loops);
    }

    [Theory]
    [InlineData(Effects.Pop)]
    [InlineData(Effects.Thud)]
    [InlineData(Effects.Chime)]
    [InlineData(Effects.Buzz)]
    [InlineData(Cards.HandSounds.TakePlant)]
    [InlineData(Cards.HandSounds.TakeShovel)]
    [InlineData(Cards.HandSounds.Dig)]
    [InlineData(Cards.HandSounds.PutDown)]
    public void Effects_start_and_end_in_silence_and_sit_on_zero_so_they_never_click_or_thump(string name)
    {
        var s = fx.Clips[name].Samples;
        // Comes to 88 samples, as the integer division drops the fraction of 88.2.
        int edge = 44100 / 500; // 2 ms

        Assert.True(MathF.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
        float tail = s[^edge..].Max(MathF.Abs);
        Assert.True(tail < 0.005f, $"{name} ends at {tail}");
        float offset = s.Average();
        Assert.True(MathF.Abs(offset) < 0.01f, $"{name} has a DC offset of {offset}");
    }

    [Fact]
    public void Building_twice_gives_identical_samples()
    {
        var again = SoundCatalog.CreateDefault().BuildAll();

        Assert.Equal(fx.Clips.Keys.OrderBy(k => k, StringComparer.Ordinal), again.Keys.OrderBy(k => k, StringComparer.Ordinal));
        // The comparison has no tolerance, so a builder must not use unseeded randomness or state
        // left over from an earlier build.
        foreach (var (name, clip) in fx.Clips) Assert.True(clip.Samples.AsSpan().SequenceEqual(again[name].Samples), name);
    }

    [Fact]
    public void Clips_become_engine_clips_with_the_same_samples_and_length()
    {
        var clips = fx.Clips.ToAudioClips();
        var pop = clips[Effects.Pop];

        // Same checks the reference: the engine clip takes the array without copying it, so a
        // write through either would show in both.
        Assert.Same(fx.Clips[Effects.Pop].Samples, pop.samples);
        Assert.Equal(fx.Clips[Effects.Pop].Length, pop.length, 5);
    }

    [Fact]
    public void A_catalogue_refuses_duplicate_names_and_reports_unknown_ones()
    {
        var catalog = new SoundCatalog();
        catalog.Add("Sfx/Beep", rate => new float[10]);

        Assert.Throws<InvalidOperationException>(() => catalog.Add("Sfx/Beep", rate => new float[10]));
        Assert.Throws<KeyNotFoundException>(() => catalog.Build("Sfx/Boop"));
    }

    [Fact]
    public void A_builder_that_produces_nan_is_reported_by_name()
    {
        var catalog = new SoundCatalog();
        catalog.Add("Sfx/Broken", rate => new[] { 0f, float.NaN });

        // The NaN surfaces when the catalogue is built, not when the builder is added, and it is
        // the second sample, so a look at the first alone would miss it.
        var error = Assert.Throws<InvalidOperationException>(() => catalog.BuildAll());
        Assert.Contains("Sfx/Broken", error.Message);
    }
}
