/*
 * Tests the data rather than the loader, using the files TableFolder supplies when nothing is
 * written over them. xUnit creates the class anew for each test, so each one gets its own folder
 * and takes its tables from KedraUtils in the constructor. The dialogue tests do not read the
 * tables directly for everything: Lines turns the four dialogue tables into one tuple shape, so
 * that rules on groups, follow-ups and skins are written once.
 */
using cfg;
using cfg.lwn;

namespace Game.Tests.Tables;

/// <summary>The tables the game ships with load and hang together the way the game relies on.</summary>
public class ShippedTablesTests : IDisposable
{
    /// <summary>
    /// The skin names a dialogue line may use, compared with exact case. A line with a new skin
    /// fails until the name is added here.
    /// </summary>
    private static readonly string[] Skins = ["Blue", "OneEye", "Up", "Joke", "Charm", "Normal", "Normal_2", "Normal_1"];

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder is in place when the
    /// tables are asked for.
    /// </summary>
    private readonly TableFolder _folder = new();
    private readonly cfg.Tables _tables;

    public ShippedTablesTests() => _tables = KedraUtils.Tables;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_card_places_a_plant_of_the_same_id_and_all_eight_plants_have_a_card()
    {
        var cardIds = _tables.Card.DataList.Select(c => c.Id).ToArray();
        // The second argument of Range is a count, so this is 1001 to 1008, in the order of the
        // file. Adding a card or a plant means changing this test too.
        Assert.Equal(Enumerable.Range(1001, 8), cardIds);
        Assert.All(_tables.Card.DataList, c => Assert.NotNull(_tables.Plant.GetOrDefault(c.Id)));
        Assert.Equal(cardIds, _tables.Plant.DataList.Select(p => p.Id));
        Assert.All(_tables.Card.DataList, c => Assert.Equal(c.Name, _tables.Plant[c.Id].Name));
    }

    [Fact]
    public void The_zombie_kinds_the_code_knows_exist_and_their_equipment_resolves()
    {
        Assert.Equal(Enumerable.Range(2001, 7), _tables.Zombie.DataList.Select(z => z.Id));
        Assert.All(_tables.Zombie.DataList, z =>
        {
            // Equipment id 0 means none and has no record to resolve to.
            if (z.EquipmentId != 0) Assert.Same(_tables.ZombieEquipment[z.EquipmentId], z.EquipmentId_Ref);
            Assert.True(z.Health > 60, "a zombie must have more health than the head-loss threshold");
            Assert.True(z.Speed > 0 && z.AttackInterval > 0);
        });
        // the skater speeds up and the periscope sidesteps only while equipped
        Assert.NotNull(_tables.Zombie[2004].EquipmentId_Ref);
        Assert.NotNull(_tables.Zombie[2006].EquipmentId_Ref);
    }

    [Fact]
    public void Every_wave_names_zombies_of_the_table_and_the_last_wave_brings_the_boss()
    {
        var waves = _tables.ZombieTurn.DataList;
        Assert.InRange(waves.Count, 15, 25);
        foreach (var wave in waves)
        {
            Assert.NotEmpty(wave.ZombieIdList); // an empty wave would never end
            foreach (var entry in wave.ZombieIdList)
            {
                // "2001*3" gives an id and a count, "2001" an id alone; a third part is refused.
                var parts = entry.Split('*');
                Assert.InRange(parts.Length, 1, 2);
                Assert.True(int.TryParse(parts[0], out var id), entry);
                Assert.NotNull(_tables.Zombie.GetOrDefault(id));
                if (parts.Length == 2) Assert.True(int.TryParse(parts[1], out var count) && count > 0, entry);
            }
        }
        // FindIndex returns the first wave marked as last, so a mark on any earlier wave fails
        // here.
        Assert.Equal(waves.Count - 1, waves.FindIndex(w => w.LastWave));
        Assert.Single(waves, w => w.LastWave);
        // This looks for the exact entry "2007", so "2007*2" would not satisfy it. The check on
        // the earlier waves goes by prefix and catches that form too.
        Assert.Contains("2007", waves[^1].ZombieIdList);
        Assert.DoesNotContain(waves.Take(waves.Count - 1), w => w.ZombieIdList.Any(e => e.StartsWith("2007")));
        Assert.True(waves.Count(w => w.BigWave) >= 3);
    }

    [Fact]
    public void The_preparation_box_finds_its_difficulties_and_power_ups()
    {
        Assert.Equal([0, 1, 2, 3], _tables.GameDifficulty.DataList.Select(d => d.Id));
        // 0.75 is exact in binary, so it can be compared without a tolerance.
        Assert.Equal(0.75f, _tables.GameDifficulty[1].HealthPower);
        Assert.Equal([1, 2, 3, 4], _tables.GameStrengthen.DataList.Select(s => s.Id));
        Assert.All(_tables.GameStrengthen.DataList, s => Assert.False(string.IsNullOrWhiteSpace(s.Describe)));
    }

    [Fact]
    public void Every_trick_class_has_its_line()
    {
        // These three lists hold ids that must stay in the tables. An id left out, such as 6 in
        // the second, may or may not exist.
        foreach (var id in new[] { 1, 2, 3, 4, 5 }) Assert.NotNull(_tables.GarvokSaySelect.GetOrDefault(id));
        foreach (var id in new[] { 5, 7, 8, 9, 11, 14 }) Assert.NotNull(_tables.GarvokSayNormal.GetOrDefault(id));
        foreach (var id in Enumerable.Range(1, 14)) Assert.NotNull(_tables.GarvokSayEffect.GetOrDefault(id));
    }

    [Theory]
    [InlineData(GarvokSayType.Normal, 5)]
    [InlineData(GarvokSayType.Effect, 3)]
    [InlineData(GarvokSayType.Effect, 7)]
    [InlineData(GarvokSayType.Effect, 13)]
    public void Groups_that_tricks_push_exist_and_never_run_out(GarvokSayType type, int group)
    {
        // The sun has been paid (or the shovel found) by the time these are asked for: they must answer every time.
        var lines = Lines(type).Where(l => l.group == group).ToList();
        Assert.NotEmpty(lines);
        // One repeatable line would keep the group from running out, but the test asks it of all
        // of them.
        Assert.All(lines, l => Assert.True(l.repeatable));
    }

    [Fact]
    public void Every_question_has_a_reply_to_each_answer()
    {
        // An answer is followed up by looking for a group with the option's id. Option 11 without
        // a group is filed under 11 and found; with group 20 it would resolve as a reference and
        // yet leave group 11 empty.
        var optionGroups = Lines(GarvokSayType.Option).Select(l => l.group).ToHashSet();
        Assert.All(_tables.GarvokSaySelect.DataList, s =>
        {
            Assert.NotNull(s.OptionAId_Ref);
            Assert.NotNull(s.OptionBId_Ref);
            // the answer's group is the option id, so that option must file itself under it
            Assert.Contains(s.OptionAId, optionGroups);
            Assert.Contains(s.OptionBId, optionGroups);
            Assert.True(s.LimitTime > 0);
            // A question that can return needs replies that can return, while a question asked
            // once may have either kind.
            if (s.Repeatable)
            {
                Assert.True(s.OptionAId_Ref!.Repeatable, $"select {s.Id}: reply A runs out before its question");
                Assert.True(s.OptionBId_Ref!.Repeatable, $"select {s.Id}: reply B runs out before its question");
            }
        });
    }

    [Fact]
    public void Follow_ups_name_groups_that_exist_and_use_every_trigger()
    {
        var all = Enum.GetValues<GarvokSayType>().SelectMany(Lines).ToList();
        var followUps = all.Where(l => l.nextGroup > 0).ToList();
        // The next group is looked up among the lines of nextType, which may be another table than
        // the line's own. A next group of 0 means no follow-up and was filtered out above.
        Assert.All(followUps, l => Assert.Contains(Lines(l.nextType), g => g.group == l.nextGroup));
        Assert.Contains(followUps, l => l.trigger == GarvokNextType.Immediate);
        Assert.Contains(followUps, l => l.trigger == GarvokNextType.GlobalQueue);
        Assert.Contains(followUps, l => l.trigger == GarvokNextType.TypeQueue);
    }

    [Fact]
    public void Lines_wear_known_skins_say_something_and_mix_repeatable_with_one_off()
    {
        // The types are named one by one because a type without lines would fail the two Contains
        // checks below.
        foreach (var type in new[] { GarvokSayType.Normal, GarvokSayType.Effect, GarvokSayType.Select, GarvokSayType.Option })
        {
            var lines = Lines(type).ToList();
            Assert.All(lines, l => Assert.Contains(l.skin, Skins));
            Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l.content)));
            Assert.Contains(lines, l => l.repeatable);
            Assert.Contains(lines, l => !l.repeatable);
        }
    }

    /// <summary>
    /// Gives lines of each type in one shape and replaces a GroupId of 0 by the line's own id: id 5
    /// with group 0 becomes group 5, and id 6 with group 5 joins it. Rules on groups should use
    /// this value, not the raw GroupId. A type without a table yields nothing.
    /// </summary>
    private IEnumerable<(int id, int group, string content, bool repeatable, string skin, int nextGroup, GarvokSayType nextType, GarvokNextType trigger)> Lines(GarvokSayType type)
    {
        IEnumerable<GarvokSayLine> plain = type switch
        {
            GarvokSayType.Normal => _tables.GarvokSayNormal.DataList,
            GarvokSayType.Effect => _tables.GarvokSayEffect.DataList,
            GarvokSayType.Option => _tables.GarvokSayOption.DataList,
            _ => [],
        };
        foreach (var l in plain)
            yield return (l.Id, l.GroupId == 0 ? l.Id : l.GroupId, l.Content, l.Repeatable, l.SkinName, l.NextGroupId, l.NextType, l.NextTrigger);
        // Questions are not among the GarvokSayLine lists above, where Select falls to the empty
        // default, so they are read here with the same group rule.
        if (type == GarvokSayType.Select)
            foreach (var s in _tables.GarvokSaySelect.DataList)
                yield return (s.Id, s.GroupId == 0 ? s.Id : s.GroupId, s.Content, s.Repeatable, s.SkinName, s.NextGroupId, s.NextType, s.NextTrigger);
    }
}
