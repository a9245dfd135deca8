/*
 * Checks the song renderer and the text formats it is fed by. The loop tests render a song with
 * RenderLoop and compare it with a straight performance, with its own typical sample step, or with
 * a hand-placed note that crosses the end. The remaining tests pin down how pattern text and note
 * names are parsed.
 */
using Content.Sound.Sets;
using Content.Sound.Synth;

namespace Content.Tests.Sound;

public sealed class MusicLoopTests
{
    const int Rate = 44100;

    [Fact]
    public void Playing_the_loop_back_to_back_sounds_like_the_song_played_straight_through()
    {
        var song = Music.PreludeSong();
        var loop = song.RenderLoop(Rate);
        var straight = song.RenderStraight(Rate, repeats: 3);

        // the second pass of a straight performance has the first pass's tails in it, like a repeating loop
        var middle = straight.AsSpan(loop.Length, loop.Length);
        float worst = 0;
        for (int i = 0; i < loop.Length; i++) worst = MathF.Max(worst, MathF.Abs(middle[i] - loop[i]));
        Assert.True(worst < 1e-4f, $"loop differs from the straight performance by {worst}");
    }

    [Fact]
    public void The_end_of_the_loop_runs_into_its_start_without_a_jump()
    {
        var loop = Music.PreludeSong().RenderLoop(Rate);

        float join = MathF.Abs(loop[0] - loop[^1]);
        float typical = 0;
        for (int i = 1; i < loop.Length; i++) typical += MathF.Abs(loop[i] - loop[i - 1]);
        typical /= loop.Length - 1;
        Assert.True(join < Math.Max(0.02f, typical * 8f), $"jump of {join} at the loop point (typical step {typical})");
    }

    [Fact]
    public void A_note_ringing_past_the_loop_end_wraps_to_the_start()
    {
        var held = new ToneInstrument(new Tone { Envelope = new Adsr(0.001f, 0.01f, 1f, 0.01f) });
        // One step is half a second, 22050 samples. C4 starts on the last step, and its hold falls
        // on a fifth step beyond the song's four, so it must sound in step 0; the 0.01 s release
        // is over well before 2000 samples into step 1.
        var song = new Song(bpm: 120, stepsPerBeat: 1, steps: 4).Track(held, ". . . C4 -", 1f);
        int step = song.SamplesPerStep(Rate);
        var loop = song.RenderLoop(Rate);

        Assert.Equal(4 * step, loop.Length);
        Assert.True(loop[..(step / 2)].Max(MathF.Abs) > 0.2f, "the held note's second beat should sound at the start");
        Assert.True(loop[(step + 2000)..(3 * step - 10)].Max(MathF.Abs) < 1e-6f, "the middle should be silent");
    }

    [Fact]
    public void Patterns_read_notes_chords_holds_rests_hits_and_accents()
    {
        var p = Pattern.Parse("C4! - . | E4+G4 x_ A4 - -");

        // The bar line is not a step, and E4+G4 is a single step with two pitches, which leaves
        // eight.
        Assert.Equal(8, p.Steps.Count);
        Assert.Equal(2, p.LengthAt(0, 16));
        Assert.False(p.Steps[2].IsHit);
        Assert.Equal(new[] { Notes.Hz("E4"), Notes.Hz("G4") }, p.Steps[3].Pitches);
        Assert.Equal((0f, Pattern.SoftVelocity), (p.Steps[4].Pitches![0], p.Steps[4].Velocity));
        Assert.Equal(Pattern.AccentVelocity, p.Steps[0].Velocity);
        Assert.Equal(3, p.LengthAt(5, 16));
        Assert.Throws<FormatException>(() => Pattern.Parse("C4 H9"));
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("F#5", 739.989f)]
    [InlineData("C-1", 8.176f)]
    public void Note_names_give_equal_tempered_frequencies(string name, float hz)
    {
        // C4 lies nine semitones below A4: 440 * 2^(-9/12) = 261.626. In C-1 the minus belongs to
        // the octave, five below C4, so 261.626 / 32 = 8.176.
        Assert.Equal(hz, Notes.Hz(name), 2);
    }
}
