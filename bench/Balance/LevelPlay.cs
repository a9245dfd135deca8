/*
 * Plays one level from a seed, headless, and fills a LevelRecord with the outcome and the figures.
 * Play sets up a host, then loops: the scripted player acts, the host steps one frame, and Watch
 * looks at the scene. Play and Watch write into the same record; Watch.After must follow each
 * step, and Watch.End comes once, after the loop, for the totals that the game's managers hold by
 * then. A log sink counts errors for the length of the call.
 */
using Content;
using Game.Autoplay;
using Grass.Manager;
using Loam;
using Loam.Testing;
using Zombie.Entity;
using Zombie.Entity.Zombies;

namespace Balance;

/// <summary>
/// One whole level, headless, played by the scripted player as <see cref="LevelRun.Play"/> does, watched after every
/// frame for the figures. Watching only reads: the same seed plays the same level as in the tests.
/// </summary>
public static class LevelPlay
{
    /// <param name="player">"idle", or the scripted player's plan by name.</param>
    public static LevelRecord Play(int seed, int difficulty, int power, string player, float limit, bool tricks)
    {
        bool plays = player != "idle";
        var plan = plays ? ScriptedStrategy.Parse(player) : ScriptedPlan.Normal;
        var record = new LevelRecord { seed = seed, difficulty = difficulty, power = power, plays = plays, plan = ScriptedStrategy.Name(plan) };
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error) record.errors++;
        }
        // Added before the host exists, so errors during set-up count too; the finally block takes
        // it off again, or the next level played in this process would add its errors to this
        // record.
        Log.AddSink(Sink);
        try
        {
            var test = TestHost.Create(seed);
            GameContent.Register(test.Host);
            test.Host.Start(Content.Scenes.Level1Scene.Name);
            test.Step();
            // Without tricks the registry is swapped for one whose lookup gives null for whatever
            // it is asked; this waits for the first step and comes before the scripted player's
            // first frame.
            if (!tricks && Garvok.Manager.GarvokManager.Instance is { } garvok)
                garvok.sayRegistry = new Garvok.Entity.Say.GarvokSayRegistry(_ => null);
            var host = test.Host;
            var scripted = new ScriptedPlayer(host) { difficulty = difficulty, power = power, plays = plays, plan = plan };
            var watch = new Watch(record);
            float start = host.Clock.time;
            record.outcome = LevelRun.Outcome.OutOfTime;
            while (host.Clock.time - start < limit)
            {
                if (ScriptedPlayer.Won) { record.outcome = LevelRun.Outcome.Won; break; }
                if (ScriptedPlayer.Lost) { record.outcome = LevelRun.Outcome.Lost; break; }
                scripted.BeforeFrame();
                host.Step(LevelRun.Step);
                watch.After(host.Clock.time - start);
            }
            record.seconds = host.Clock.time - start;
            watch.End();
            // the figures are only worth their label if the preparation box took the player's choices
            if (Hud.GameManager.Instance is { started: true } level && (level.difficulty != difficulty || level.strengthenIndex != power))
                throw new InvalidOperationException($"seed {seed}: chose difficulty {difficulty} and power-up {power}, " +
                                                    $"the level runs {level.difficulty} and {level.strengthenIndex}");
            return record;
        }
        finally { Log.RemoveSink(Sink); }
    }

    private sealed class Watch(LevelRecord record)
    {
        /// <summary>
        /// The first Zombie2007 seen, kept after its death so that End can still read its counters.
        /// </summary>
        private Zombie2007? _boss;
        private float _bossSince;
        private readonly List<Plant.Entity.PlantEntity> _plants = new();
        /// <summary>
        /// Grows only: a plant stays here after it leaves _plants, so the scan of the lawn in each
        /// frame counts it as placed just once.
        /// </summary>
        private readonly HashSet<Plant.Entity.PlantEntity> _known = new();

        public void After(float now)
        {
            int alive = 0;
            foreach (var obj in SceneManager.activeScene.Roots)
            {
                if (!obj.IsAlive() || obj.GetComponent<ZombieEntity>() is not { IsTarget: true } z) continue;
                alive++;
                if (_boss == null && z is Zombie2007 boss)
                {
                    _boss = boss;
                    _bossSince = now;
                    record.bossSeen = true;
                }
            }
            record.maxZombies = Math.Max(record.maxZombies, alive);
            // Written once, on the first frame that finds the boss dead or gone: first seen at 300
            // s and dead at 345 s gives 45. A boss still alive at the end leaves it null.
            if (_boss != null && record.bossFight == null && (_boss.isDeath || !_boss.IsAlive())) record.bossFight = now - _bossSince;

            var grass = GrassManager.Instance;
            if (grass == null) return;
            for (int row = 0; row < Grass.Entity.GrassEntity.RowCount; row++)
                for (int column = 0; column < 9; column++)
                    if (grass.GetPlantByIndex(row, column)?.GetComponent<Plant.Entity.PlantEntity>() is { isPlaced: true, isGarvokHand: false } p &&
                        _known.Add(p))
                    {
                        _plants.Add(p);
                        record.placed[p.id] = record.placed.GetValueOrDefault(p.id) + 1;
                    }
            // Backwards, so RemoveAt shifts only entries already looked at. A plant that is gone
            // with health left drops out without counting as lost.
            for (int i = _plants.Count - 1; i >= 0; i--)
            {
                var p = _plants[i];
                if (p.IsAlive() && p.currentHealth > 0) continue;
                if (p.currentHealth <= 0) record.plantsLost++;
                _plants.RemoveAt(i);
            }
        }

        public void End()
        {
            if (_boss != null)
            {
                record.leaps = _boss.leaps;
                record.shots = _boss.shots;
                record.summons = _boss.summons;
            }
            // -1 stands for no turn manager, which keeps it apart from wave index 0.
            record.wave = Zombie.Manager.ZombieTurnManager.Instance?.currentWaveIndex ?? -1;
            record.sunUnspent = Hud.SunManager.Instance?.sunValue ?? 0;
            if (Hud.LevelStatistics.Instance is { } stats)
            {
                record.sunCollected = stats.sunCollected;
                record.mowers = stats.mowersUsed;
            }
        }
    }
}
