namespace cfg;

/// <summary>
/// What the game needs of the table values beyond their format. The checks run once all twelve tables are
/// read and linked, so every rule of the format comes first and keeps its own message. A value the game
/// cannot play with stops the load with a <see cref="TableValueException"/> (file, record, key, reason); a
/// reference the game quietly treats as "none" although it names a record that is not there is logged as
/// one warning, and loads as before.
/// </summary>
internal static class TableChecks
{
    public static void Run(Tables t)
    {
        Cards(t);
        Plants(t);
        Equipment(t);
        Zombies(t);
        Waves(t);
        DialogueChecks.Run(t);
        Difficulties(t);
    }

    private static void Cards(Tables t)
    {
        var cards = t.Card.DataList;
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var check = new RecordCheck(TableFiles.Card, i, card.Id);
            check.NotNegative("sun", card.Sun, "阳光花费"); // a negative cost would pay the player for every planting
            check.NotNegative("cool_down", card.CoolDown, "冷却时间");
            // a card places the plant of its own id; without that record the card could never be played
            if (t.Plant.GetOrDefault(card.Id) == null) throw check.Refuse("id", $"植物表里没有 id 为 {card.Id} 的植物，这张卡种不出东西");
        }
    }

    private static void Plants(Tables t)
    {
        var plants = t.Plant.DataList;
        for (int i = 0; i < plants.Count; i++)
            new RecordCheck(TableFiles.Plant, i, plants[i].Id).Health("health", plants[i].Health);
    }

    private static void Equipment(Tables t)
    {
        var equipment = t.ZombieEquipment.DataList;
        for (int i = 0; i < equipment.Count; i++)
            new RecordCheck(TableFiles.ZombieEquipment, i, equipment[i].Id).Health("health", equipment[i].Health);
    }

    private static void Zombies(Tables t)
    {
        var zombies = t.Zombie.DataList;
        for (int i = 0; i < zombies.Count; i++)
        {
            var zombie = zombies[i];
            var check = new RecordCheck(TableFiles.Zombie, i, zombie.Id);
            check.Health("health", zombie.Health);
            check.NotNegative("attack", zombie.Attack, "攻击力"); // a negative bite would heal the plant
            check.NotNegative("attack_interval", zombie.AttackInterval, "啃咬间隔");
            check.Within("speed", zombie.Speed, TableLimits.MinZombieSpeed, TableLimits.MaxZombieSpeed, "速度");
            // 0 is how the table says "no equipment"; any other id that names nothing is probably a slip
            if (zombie.EquipmentId != 0 && zombie.EquipmentId_Ref == null)
                check.Warn("equipment_id", $"装备表里没有 id 为 {zombie.EquipmentId} 的装备，这只僵尸按不穿装备处理");
        }
    }

    private static void Waves(Tables t)
    {
        var waves = t.ZombieTurn.DataList;
        for (int i = 0; i < waves.Count; i++)
        {
            var wave = waves[i];
            var check = new RecordCheck(TableFiles.ZombieTurn, i, null);
            check.NotNegative("wait_time", wave.WaitTime, "等待时间");
            check.AtMost("wait_time", wave.WaitTime, TableLimits.MaxWaveWaitSeconds, "等待时间");
            check.NotNegative("duration", wave.Duration, "出怪时长");
            check.AtMost("duration", wave.Duration, TableLimits.MaxWaveDurationSeconds, "出怪时长");
            if (wave.UnreadableEntry >= 0)
                throw check.Refuse("zombie_id_list", $"{Entry(wave, wave.UnreadableEntry)}既不是“僵尸 id”也不是“僵尸 id*数量”");
            long total = 0;
            for (int k = 0; k < wave.EntryCount; k++)
            {
                var entry = wave.Entry(k);
                if (entry.Count < 1 || entry.Count > TableLimits.MaxZombiesPerWave)
                    throw check.Refuse("zombie_id_list", $"{Entry(wave, k)}的数量要在 1 到 {TableLimits.MaxZombiesPerWave} 之间（{entry.Count}）");
                if (t.Zombie.GetOrDefault(entry.ZombieId) == null)
                    throw check.Refuse("zombie_id_list", $"{Entry(wave, k)}：僵尸表里没有 id 为 {entry.ZombieId} 的僵尸");
                total += entry.Count;
            }
            if (total > TableLimits.MaxZombiesPerWave)
                throw check.Refuse("zombie_id_list", $"这一波共有 {total} 只僵尸，超过上限 {TableLimits.MaxZombiesPerWave}");
            // an empty wave elsewhere just passes, but the level only ends once the last wave has come and gone
            if (i == waves.Count - 1 && total == 0)
                throw check.Refuse("zombie_id_list", "最后一波没有僵尸，关卡永远结束不了");
        }
    }

    private static void Difficulties(Tables t)
    {
        var levels = t.GameDifficulty.DataList;
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var check = new RecordCheck(TableFiles.GameDifficulty, i, level.Id);
            check.Within("health_power", level.HealthPower, TableLimits.MinHealthPower, TableLimits.MaxHealthPower, "生命倍率");
            check.NotNegative("attack_power", level.AttackPower, "攻击倍率");
            check.Within("speed_power", level.SpeedPower, TableLimits.MinSpeedPower, TableLimits.MaxSpeedPower, "速度倍率");
            // health is cut to a whole number after scaling: a zombie left with 0 falls to the first touch
            foreach (var zombie in t.Zombie.DataList)
                if ((int)(zombie.Health * level.HealthPower) < 1)
                    throw check.Refuse("health_power", $"生命倍率 {Show(level.HealthPower)} 让 id 为 {zombie.Id} 的僵尸只剩 0 点生命（{zombie.Health}）");
        }
    }

    private static string Show(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string Entry(ZombieTurnEntity wave, int index) => $"第 {index + 1} 项 \"{wave.ZombieIdList[index]}\"";
}
