using Content;
using Content.Plants;
using Content.Sound;

namespace Battle.Tests.Plants;

/// <summary>
/// The plants' synthesized sounds: each clean at its edges and within full scale, and the long ones timed to the
/// routines they go with. With GARVOK_SHOTS set, they are also written there as WAV files for listening.
/// </summary>
public class PlantSoundTests
{
    public static TheoryData<string, float, float> Lengths => new()
    {
        { PlantSounds.SunSprout, 0.3f, 0.7f },
        { PlantSounds.PopBurst, 0.95f, 1.2f },   // ten berries, 0.1 s apart
        { PlantSounds.Thwip, 0.08f, 0.25f },
        { PlantSounds.ConeVolley, 1.95f, 2.3f },  // its second fan comes 1.6 s after the first, at 1.9 s
        { PlantSounds.BerrySplat, 0.06f, 0.2f },
        { PlantSounds.SeedZap, 0.08f, 0.25f },
        { PlantSounds.Boom, 0.6f, 1.2f },
        { PlantSounds.Slam, 0.2f, 0.5f },
        { PlantSounds.BoingUp, 0.15f, 0.35f },
        { PlantSounds.BoingDown, 0.2f, 0.4f },
        { PlantSounds.Hup, 0.1f, 0.3f },
        { PlantSounds.Coil, 0.2f, 0.45f },
        { PlantSounds.Flatten, 0.15f, 0.35f },
        { PlantSounds.PlantDeath, 0.35f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_plant_sound_is_timed_audible_within_full_scale_and_clean_at_its_edges(string name, float min, float max)
    {
        var clip = GameContent.Assets.Clip(name)!;
        var s = clip.samples;
        float length = clip.length;
        int edge = clip.sampleRate / 500;

        Assert.InRange(length, min, max);
        Assert.True(s.Max(MathF.Abs) > 0.3f, $"{name} is too quiet");
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        Assert.True(MathF.Abs(s[0]) < 0.01f, $"{name} starts at {s[0]}");
        Assert.True(s[^edge..].Max(MathF.Abs) < 0.005f, $"{name} does not end in silence");
        Assert.True(MathF.Abs(s.Average()) < 0.01f, $"{name} sits off zero");
    }

    [Fact]
    public void The_plant_death_sound_is_where_the_scene_looks_for_it()
    {
        var level = PlantLevel.Start();
        Assert.NotNull(Plant.PlantManager.Instance!.deathSound);
        Assert.Equal(Sounds.PlantDeath, PlantSounds.Audio(PlantSounds.PlantDeath));
        _ = level;
    }

    [Fact]
    public void The_sounds_are_written_for_listening_when_asked_for()
    {
        var folder = Environment.GetEnvironmentVariable("GARVOK_SHOTS");
        if (string.IsNullOrEmpty(folder)) return;
        Directory.CreateDirectory(folder);
        var catalog = new SoundCatalog();
        PlantSounds.Register(catalog);
        foreach (var name in catalog.Names)
            WavFile.Write(Path.Combine(folder, name.Replace('/', '_') + ".wav"), catalog.Build(name));
    }
}
