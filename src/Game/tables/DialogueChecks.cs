namespace cfg;

/// <summary>
/// Garvok's four line tables: answer times, and the references the dialogue quietly drops when they lead
/// nowhere (a follow-up group or a reply that does not exist means nothing is said). Those load as before,
/// with one warning each, so a slip in the tables shows at start instead of as a line that never comes.
/// </summary>
internal static class DialogueChecks
{
    private static readonly string[] KindNames = ["普通", "效果", "提问", "回答"];

    public static void Run(Tables t)
    {
        // the groups each kind files its lines under: the line's group, or its own id when the group is 0
        var groups = new[] { Groups(t.GarvokSayNormal.DataList), Groups(t.GarvokSayEffect.DataList), new List<int>(), Groups(t.GarvokSayOption.DataList) };
        foreach (var q in t.GarvokSaySelect.DataList) groups[(int)lwn.GarvokSayType.Select].Add(q.GroupId == 0 ? q.Id : q.GroupId);
        Lines(TableFiles.GarvokSayNormal, t.GarvokSayNormal.DataList, groups);
        Lines(TableFiles.GarvokSayEffect, t.GarvokSayEffect.DataList, groups);
        Questions(t.GarvokSaySelect.DataList, groups);
        Lines(TableFiles.GarvokSayOption, t.GarvokSayOption.DataList, groups);
    }

    // Plain loops: this runs once, cold, inside the table load, where every generic instantiation costs start-up time.
    private static List<int> Groups<T>(List<T> lines) where T : GarvokSayLine
    {
        var groups = new List<int>();
        foreach (var l in lines) groups.Add(l.GroupId == 0 ? l.Id : l.GroupId);
        return groups;
    }

    private static void Lines<T>(string file, List<T> lines, List<int>[] groups) where T : GarvokSayLine
    {
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            FollowUp(new RecordCheck(file, i, line.Id), line.NextGroupId, line.NextType, groups);
        }
    }

    private static void Questions(List<GarvokSaySelectEntity> questions, List<int>[] groups)
    {
        var replies = groups[(int)lwn.GarvokSayType.Option];
        for (int i = 0; i < questions.Count; i++)
        {
            var q = questions[i];
            var check = new RecordCheck(TableFiles.GarvokSaySelect, i, q.Id);
            check.NotNegative("limit_time", q.LimitTime, "答题时间");
            Reply(check, "option_a_id", "A", q.OptionAId, q.OptionAId_Ref, replies);
            Reply(check, "option_b_id", "B", q.OptionBId, q.OptionBId_Ref, replies);
            FollowUp(check, q.NextGroupId, q.NextType, groups);
        }
    }

    // An answer pushes the option group named by the option id, so the record must exist and file itself there.
    private static void Reply(RecordCheck check, string key, string answer, int optionId, GarvokSayOptionEntity? option, List<int> replies)
    {
        if (optionId == 0) return; // no reply, on purpose
        if (option == null)
            check.Warn(key, $"回答表里没有 id 为 {optionId} 的台词，选 {answer} 之后没有回应");
        else if (!Has(replies, optionId))
            check.Warn(key, $"回答台词 {optionId} 归在第 {option.GroupId} 组而不是第 {optionId} 组，选 {answer} 之后没有回应");
    }

    private static void FollowUp(RecordCheck check, int nextGroup, lwn.GarvokSayType nextType, List<int>[] groups)
    {
        if (nextGroup <= 0) return; // 0 or less: no follow-up
        int kind = (int)nextType;
        if (kind < 0 || kind >= groups.Length)
            check.Warn("next_type", $"后续台词的种类 {kind} 不是 0 到 3 之一，第 {nextGroup} 组不会接着说");
        else if (!Has(groups[kind], nextGroup))
            check.Warn("next_group_id", $"{KindNames[kind]}台词里没有第 {nextGroup} 组，这句之后不会接着说");
    }

    // a plain loop: the list's own search is vectorised, and its first call costs more than these lists take to scan
    private static bool Has(List<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == value) return true;
        return false;
    }
}
