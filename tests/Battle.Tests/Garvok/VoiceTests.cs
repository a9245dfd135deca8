/*
 * Checks the synthesised babble that stands for speech, both directly and through the resource
 * paths that lead to it. Babble splits a text into beats, plans notes for them and renders
 * samples, with the text, the question flag and the seed deciding the result. Tests that load
 * clips start a level first; those calling Babble directly need none.
 */
using Content.Garvok.Sound;
using Garvok.Entity;
using Garvok.Enum;
using Garvok.Utils;
using Loam;

namespace Battle.Tests.Garvok;

public class VoiceTests
{
    [Fact]
    public void Every_line_of_the_four_tables_has_a_babble_that_lasts_about_as_long_as_its_text()
    {
        var g = GarvokLevel.Start();
        var m = g.Manager;
        var all = m.garvokSayNormalDic.Values.Concat(m.garvokSayEffectDic.Values).Concat(m.garvokSaySelectDic.Values)
            .Concat(m.garvokSayOptionDic.Values).SelectMany(l => l).ToList();
        // Fixes the number of lines, so that the loop below can't pass on empty tables. It changes
        // whenever a line is added to them.
        Assert.Equal(67, all.Count);
        foreach (var line in all)
        {
            var clip = GarvokUtils.Instance!.GetGarvokSaySound(line);
            Assert.NotNull(clip);
            int syllables = Babble.Beats(line.content).Count(b => b.syllable);
            // Ten syllables, for example, allow 1.5 to 4.4 seconds plus the linger. The two spare
            // seconds leave room for beats that aren't syllables.
            Assert.InRange(clip!.length, syllables * 0.15f + Babble.Linger, syllables * 0.24f + Babble.Linger + 2f);
            Assert.Equal(Babble.SampleRate, clip.sampleRate);
        }
    }

    [Fact]
    public void A_longer_line_babbles_longer()
    {
        float Seconds(string text) => Babble.Render(text, false, 7).Length / (float)Babble.SampleRate;
        Assert.True(Seconds("今天天气真好，适合晒太阳，也适合砸僵尸。") > Seconds("你好！") + 1f);
    }

    [Fact]
    public void A_question_rises_at_its_end_where_a_statement_sinks()
    {
        const string text = "要不要听格沃讲个笑话？保证好笑";
        // Text and seed are the same in both plans, so any difference comes from the question
        // flag.
        var asked = Babble.Plan(text, question: true, seed: 3);
        var told = Babble.Plan(text, question: false, seed: 3);
        Assert.Equal(told.Count, asked.Count);
        Assert.True(asked.TakeLast(3).Average(n => n.hz) > told.TakeLast(3).Average(n => n.hz) * 1.2f);
        // The flag may touch only the last three notes; all earlier pitches must match exactly.
        Assert.Equal(told.Take(told.Count - 3).Select(n => n.hz), asked.Take(asked.Count - 3).Select(n => n.hz));
        Assert.True(asked[^1].glide > 1f);
    }

    [Fact]
    public void The_same_line_sounds_the_same_every_time()
    {
        // Arrays are compared sample by sample, so rendering may draw on no randomness besides the
        // seed.
        Assert.Equal(Babble.Render("嘿嘿，格沃来啦", true, 11), Babble.Render("嘿嘿，格沃来啦", true, 11));
        Assert.NotEqual(Babble.Render("嘿嘿，格沃来啦", true, 11), Babble.Render("嘿嘿，格沃来啦", true, 12));
    }

    [Theory]
    [InlineData("")]
    [InlineData("……")]
    [InlineData("「」")]
    public void A_line_with_nothing_to_say_still_gets_a_short_hum(string text)
    {
        var samples = Babble.Render(text, false, 1);
        Assert.InRange(samples.Length / (float)Babble.SampleRate, Babble.Linger + 0.1f, Babble.Linger + 0.3f);
        // The right length alone could be silence, so some sample must be loud enough to hear.
        Assert.Contains(samples, s => Math.Abs(s) > 0.1f);
    }

    /// <summary>
    /// The paths fail in three ways: an id without a line, an unknown kind, and no kind at all.
    /// </summary>
    [Theory]
    [InlineData("Audio/Garvok/Normal/999")]
    [InlineData("Audio/Garvok/Trick/1")]
    [InlineData("Audio/Garvok/1")]
    public void A_path_that_names_no_line_gives_no_voice(string path)
    {
        GarvokLevel.Start();
        Assert.Null(Resources.Load<AudioClip>(path));
    }

    [Fact]
    public void A_tables_sound_name_picks_its_line_by_kind()
    {
        GarvokLevel.Start();
        var select7 = Resources.Load<AudioClip>("Audio/Garvok/Select/7");
        var normal7 = Resources.Load<AudioClip>("Audio/Garvok/Normal/7");
        Assert.NotNull(select7);
        Assert.NotNull(normal7);
        // Both paths end in 7, so a loader that ignored the kind would return equal lengths.
        Assert.NotEqual(select7!.length, normal7!.length);
    }
}
