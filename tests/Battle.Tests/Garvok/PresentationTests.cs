/*
 * Checks what the player sees and hears of him: the speech box's page, place, countdown and fade,
 * his skins and facing, his voice clips, his walks and his entrance. Tests place him in a level,
 * act through the manager or GarvokUtils, and read the resulting scene and UI objects. Many box
 * tests start from Talking, which leaves a long line up so that he can be moved under an open box.
 * The box follows him when frames are stepped, so a Place needs a Frames or Seconds call before
 * the box is read.
 */
using System.Numerics;
using Garvok.Enum;
using Garvok.Manager;
using Garvok.Utils;
using Loam;
using Loam.UI;
using static Battle.Tests.Garvok.GarvokLevel;

namespace Battle.Tests.Garvok;

public class PresentationTests
{
    /// <summary>
    /// He is placed before the push, so the box opens on the page that suits this height. The 30 s
    /// voice keeps the line up for the whole test; without a voice it would end after 5 s.
    /// </summary>
    private static GarvokLevel Talking(float x, float y, int seed = 1)
    {
        var g = Start(seed);
        g.Place(x, y);
        var line = Line(SayType.Normal, 1100);
        Voice(SayType.Normal, line.soundName, 30f);
        g.Manager.TalkPush(line);
        return g;
    }

    private static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Page 0 anchors the box 0.8 above his position. Page 1 anchors it 2.5 to the left and 2.5
    /// below, so from (3, 2) it sits at (0.5, -0.5). The offsets are in world units and are
    /// converted to the screen for the comparison.
    /// </summary>
    [Fact]
    public void Low_on_the_lawn_the_box_speaks_from_above_him_and_high_up_from_below()
    {
        var g = Talking(3f, -3.5f);
        Assert.Equal(0, g.Box.GetController("c1")!.selectedIndex);
        Assert.Equal(ScreenOf(new Vector3(3f, -3.5f + 0.8f, 0f)), g.Box.position);

        g.Place(3f, 2f);
        g.Frames();
        Assert.Equal(1, g.Box.GetController("c1")!.selectedIndex);
        Assert.Equal(ScreenOf(new Vector3(0.5f, -0.5f, 0f)), g.Box.position);
    }

    /// <summary>
    /// The page depends on where he came from, which stops the box flipping back and forth around
    /// one height. At -2 it keeps page 0 when he comes up from -3.5, yet at -2.2, which is lower,
    /// it keeps page 1 when he comes down from 2.
    /// </summary>
    [Theory]
    [InlineData(-3.5f, -2f, 0)]
    [InlineData(2f, -1f, 1)]
    [InlineData(2f, -2.2f, 1)]
    public void Between_the_two_heights_the_page_stays_what_it_was(float from, float to, int page)
    {
        var g = Talking(3f, from);
        g.Seconds(1f);
        g.Place(3f, to);
        g.Frames(3);
        Assert.Equal(page, g.Box.GetController("c1")!.selectedIndex);
    }

    /// <summary>
    /// Keeping the old page gives way to fitting on the screen. At 1.3 he is still between the two
    /// heights, but page 0 would put the box too high, under the card slot.
    /// </summary>
    [Fact]
    public void Between_the_two_heights_a_page_the_box_no_longer_fits_on_gives_way_to_the_other()
    {
        var g = Talking(3f, -3.5f);
        g.Seconds(1f); // the card slot has slid in along the top
        g.Place(3f, 1.3f);
        g.Frames();
        Assert.Equal(1, g.Box.GetController("c1")!.selectedIndex);
    }

    // Every spot the walks and tricks can take him to, the corners of the view and beyond.
    public static TheoryData<float, float> Spots => new()
    {
        { -0.9f, 1.5f }, { 6.9f, 1.5f }, { -0.9f, -3.5f }, { 6.9f, -3.5f }, { -2f, 2.3f }, { -2f, -4.4f },
        { 3f, -1.22f }, { 10.7f, -1.22f }, { -3.5f, 4f }, { 9.5f, -5f }, { 3f, -2.9f }, { 3f, -0.1f },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void Wherever_he_stands_the_whole_box_stays_on_the_screen(float x, float y)
    {
        foreach (float start in new[] { -3.5f, 2f }) // either page
        {
            var g = Talking(3f, start);
            g.Seconds(1f);
            g.Place(x, y);
            g.Frames();
            var slot = Hud.HudConstant.cardSlotBoxComponent!;
            // Y grows downwards here, so the lowest edge of the slot is the largest Y among its
            // shown children. Each child's far corner goes through the slot's space to the global
            // one before comparing.
            float slotBottom = slot.children.Where(c => c.isShown).Max(c => slot.LocalToGlobal(c.LocalToParent(c.size)).Y);
            foreach (var child in g.Box.children.Where(c => c.isShown))
            {
                // Opposite corners are compared through Min and Max because a mirrored child can
                // have its far corner to the left of or above its origin. The screen is 800 by
                // 600, and the top edge must also stay below the card slot.
                var a = child.LocalToGlobal(Vector2.Zero);
                var b = child.LocalToGlobal(child.size);
                Assert.InRange(Math.Min(a.X, b.X), 0f, 800f);
                Assert.InRange(Math.Max(a.X, b.X), 0f, 800f);
                Assert.InRange(Math.Min(a.Y, b.Y), slotBottom, 600f);
                Assert.InRange(Math.Max(a.Y, b.Y), 0f, 600f);
            }
        }
    }

    /// <summary>
    /// With a limit of 10 s, 2.5 s elapsed leaves 7.5, shown as 8, and 3.5 s leaves 6.5, shown as
    /// 6; rounding halves up would show 7. At 10.5 s the remainder is -0.5, which shows as 0 and
    /// not as a negative number.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "(8)")]
    [InlineData(3.5f, "(6)")]
    [InlineData(10.5f, "(0)")]
    public void The_default_answer_counts_down_the_seconds_left_rounded_half_to_even(float elapsed, string shown)
    {
        var g = Start();
        var q = Question(1110, limit: 10f, defaultYes: true);
        Voice(SayType.Select, q.soundName, 1f);
        g.Manager.TalkPush(q);
        var f = g.Manager.currentGarvokSayFunction!;
        g.Frames(3);

        // The elapsed time is set by hand and no frame is stepped afterwards, so the question
        // cannot run out before the label is read.
        f.sayCurrentTime = elapsed;
        g.Manager.UpdateGarvokSayDialogUI();
        // The second update checks that the label is rebuilt from the plain title: appending to
        // the shown text would give two counters.
        g.Manager.UpdateGarvokSayDialogUI();

        Assert.Equal("是的" + shown, g.ButtonText("n2"));
        Assert.Equal("不是", g.ButtonText("n3"));
    }

    [Fact]
    public void Closing_the_box_and_opening_a_new_line_within_the_fade_leaves_it_visible()
    {
        var g = Talking(3f, -1f);
        g.Frames(40);
        g.Manager.CloseGarvokSayDialogUI();
        // A quarter of a second lands inside the fade-out. The later 1 s wait outlasts that fade,
        // so if its completion still hid the box after reopening, the visibility check would catch
        // it.
        g.Seconds(0.25f);
        g.Manager.OpenGarvokSayDialogUI();
        g.Seconds(1f);
        Assert.True(g.Box.visible);
        Assert.Equal(1f, g.Box.alpha, 3);
    }

    /// <summary>
    /// All skins are mirrored, hidden ones included, so that a later skin change keeps his facing.
    /// The flip happens in the Move call itself: no frame passes, and he is still at x = 3 when the
    /// second walk to x = 5 turns him back.
    /// </summary>
    [Fact]
    public void A_walk_to_the_left_mirrors_every_skin_and_one_to_the_right_turns_them_back()
    {
        var g = Start();
        g.Place(3f, -1f);
        g.Manager.Move(new Vector2(1f, -1f), 1f, false, null, null);
        Assert.All(g.Manager.garvokSkinDic.Values, s => Assert.True(s.GetComponent<SpriteRenderer>()!.flipX));
        g.Manager.Move(new Vector2(5f, -1f), 1f, false, null, null);
        Assert.All(g.Manager.garvokSkinDic.Values, s => Assert.False(s.GetComponent<SpriteRenderer>()!.flipX));
    }

    /// <summary>
    /// The last two arguments of Move are the completion and kill callbacks. An interrupted walk
    /// gets only its kill, run inside the new Move call while isMoving is false, so a kill handler
    /// cannot mistake the new walk for its own. A walk that arrives gets its completion first and
    /// then its kill.
    /// </summary>
    [Fact]
    public void A_walk_that_arrives_calls_its_completion_then_its_kill_and_a_new_walk_kills_the_old_one_first()
    {
        var g = Start();
        g.Place(3f, -1f);
        var calls = new List<string>();
        g.Manager.Move(new Vector2(5f, -1f), 1f, false, () => calls.Add("a done"), () => calls.Add($"a killed, moving {g.Manager.isMoving}"));
        g.Seconds(0.5f);
        g.Manager.Move(new Vector2(1f, 0f), 1f, false, () => calls.Add("b done"), () => calls.Add("b killed"));
        Assert.Equal(new[] { "a killed, moving False" }, calls);
        Assert.True(g.Manager.isMoving);

        g.Seconds(1.1f);
        Assert.Equal(new[] { "a killed, moving False", "b done", "b killed" }, calls);
        Assert.False(g.Manager.isMoving);
        Assert.Equal(new Vector2(1f, 0f), g.Manager.rigidbody2D!.position);
    }

    [Fact]
    public void A_skin_change_shows_exactly_that_skin_and_an_unknown_name_changes_nothing_and_is_reported()
    {
        var g = Start();
        using var log = new LogCapture();
        g.Manager.ChangeSkin("Joke");
        Assert.Equal(new[] { "Joke" }, g.Manager.garvokSkinDic.Where(kv => kv.Value.activeSelf).Select(kv => kv.Key));
        // The unknown name is asked for twice but logged once, so a repeated request does not
        // flood the log.
        g.Manager.ChangeSkin("Grumpy");
        g.Manager.ChangeSkin("Grumpy");
        Assert.Equal(new[] { "Joke" }, g.Manager.garvokSkinDic.Where(kv => kv.Value.activeSelf).Select(kv => kv.Key));
        Assert.Equal(1, log.Count("Grumpy"));
    }

    /// <summary>
    /// A bad skin name costs the line only its change of skin: Blue stays on, the name is reported,
    /// and the line still runs to its end.
    /// </summary>
    [Fact]
    public void A_line_whose_skin_is_unknown_is_still_spoken_in_the_skin_he_wears()
    {
        var g = Start();
        using var log = new LogCapture();
        var line = Line(SayType.Normal, 1120);
        line.skinName = "Nonesuch";
        g.Manager.ChangeSkin("Blue");
        g.Manager.TalkPush(line);
        Assert.True(g.Manager.garvokSkinDic["Blue"].activeSelf);
        Assert.Equal(1, log.Count("Nonesuch"));
        g.Until(() => !g.Manager.isTalking, 6f);
    }

    /// <summary>
    /// The kind's name is the folder, as in Option/41. A kind outside the named ones, here 8, has
    /// no folder, so the sound is looked up directly under Audio/Garvok.
    /// </summary>
    [Theory]
    [InlineData(SayType.Option, "41", "Audio/Garvok/Option/41")]
    [InlineData(SayType.Select, "7", "Audio/Garvok/Select/7")]
    [InlineData((SayType)8, "41", "Audio/Garvok/41")]
    public void A_lines_voice_is_looked_up_by_its_kinds_folder_and_its_sound_name(SayType type, string sound, string path)
    {
        // The level is not used by itself, but it must be running before Host.Current and
        // GarvokUtils.Instance are.
        Start();
        var clip = new AudioClip("marker", 1f);
        Host.Current.Resources.Register(path, clip);
        var line = Line(type, 1130, sound: sound);
        Assert.Same(clip, GarvokUtils.Instance!.GetGarvokSaySound(line));
    }

    /// <summary>
    /// The same missing sound is asked for twice and reported once. A null line also gives no clip,
    /// and does not throw.
    /// </summary>
    [Fact]
    public void A_missing_voice_gives_no_clip_and_is_reported_once()
    {
        Start();
        using var log = new LogCapture();
        var line = Line(SayType.Normal, 1140, sound: "nothing-here");
        Assert.Null(GarvokUtils.Instance!.GetGarvokSaySound(line));
        Assert.Null(GarvokUtils.Instance!.GetGarvokSaySound(line));
        Assert.Null(GarvokUtils.Instance!.GetGarvokSaySound(null));
        Assert.Equal(1, log.Count("nothing-here"));
    }

    /// <summary>
    /// The walking area runs from -2.4 to 8.4 across and from -5 to 3 up, and a margin of 1.5 is
    /// kept on each side, which leaves x from -0.9 to 6.9 and y from -3.5 to 1.5. The spot is
    /// random, hence the 300 draws and the fixed seed.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(3f)]
    public void A_spot_to_walk_to_lies_inside_the_walking_area_and_far_enough_away(float minDistance)
    {
        var g = Start(seed: 9);
        g.Place(3f, -1f);
        for (int i = 0; i < 300; i++)
        {
            var p = GarvokUtils.Instance!.GetProperDistance(minDistance);
            Assert.InRange(p.X, -2.4f + 1.5f, 8.4f - 1.5f);
            Assert.InRange(p.Y, -5f + 1.5f, 3f - 1.5f);
            Assert.True(Vector2.Distance(p, new Vector2(3f, -1f)) > minDistance);
        }
    }

    [Fact]
    public void With_no_spot_far_enough_the_search_fails_with_its_message()
    {
        var g = Start();
        g.Place(3f, -1f);
        var box = SceneObject.Find("BackgroundBox")!;
        // The corners now span x 1.5 to 4.5 and y -2.5 to 0.5. Taking the 1.5 margin off each side
        // leaves only the point (3, -1), where he already stands, so no spot can be 2 away.
        box.transform.Find("LeftUp")!.position = new Vector3(1.5f, 0.5f, 0f);
        box.transform.Find("RightDown")!.position = new Vector3(4.5f, -2.5f, 0f);
        var error = Assert.Throws<InvalidOperationException>(() => GarvokUtils.Instance!.GetProperDistance(2f));
        Assert.Equal("未找到格沃可以移动的位置。", error.Message);
    }

    /// <summary>
    /// His behaviour tree must stay off during the entrance, or it could start a walk that replaces
    /// this one. It is enabled once the 1 s walk has ended at EntrancePoint.
    /// </summary>
    [Fact]
    public void He_walks_in_to_his_place_in_a_second_and_only_then_is_let_loose()
    {
        var g = Start();
        Assert.False(GarvokBehaviorManager.Instance!.enabled);
        float start = g.Time;
        Assert.NotNull(g.Manager.Enter());

        float loose = g.Until(() => GarvokBehaviorManager.Instance!.enabled, 2f);

        Assert.InRange(loose - start, 1f, 1f + 2 * Step);
        Assert.Equal(GarvokManager.EntrancePoint, g.Body.transform.position);
    }

    [Fact]
    public void Without_a_body_he_cannot_walk_in_and_his_tree_stays_off()
    {
        var g = Start();
        SceneObject.Destroy(g.Body);
        // Destroy takes effect as the frame ends, so a frame has to pass before Enter can find the
        // body gone.
        g.Frames();
        Assert.Null(g.Manager.Enter());
        g.Seconds(2f);
        Assert.False(GarvokBehaviorManager.Instance!.enabled);
    }

    [Fact]
    public void His_body_has_the_eight_skins_one_showing_and_the_three_states()
    {
        var g = Start();
        var m = g.Manager;
        // Both sides are sorted because only the set of names matters, not the order in which the
        // skins were found.
        Assert.Equal(m.garvokSkinNameArr.OrderBy(n => n), m.garvokSkinDic.Keys.OrderBy(n => n));
        Assert.Single(m.garvokSkinDic.Values, s => s.activeSelf);
        Assert.True(g.Body.CompareTag("Garvok"));
        Assert.False(g.Body.GetComponent<BoxCollider2D>()!.enabled);
        foreach (var state in new[] { "Talk", "Idle", "Move" }) Assert.True(m.animator!.HasState(0, state));
        // The manager and the audio manager must share one source, or a change of the speech
        // volume would not reach his voice.
        Assert.Same(m.audioSource, Audio.Manager.AudioManager.Instance!.garvokSayAudioSource);
        Assert.Equal(Audio.Constant.VolumeConstant.sayVolume, m.audioSource!.volume);
        Assert.NotNull(GarvokManager.dialogBox);
        Assert.False(GarvokManager.dialogBox!.visible);
        Assert.Same(UIRoot.inst, GarvokManager.dialogBox.parent);
    }
}
