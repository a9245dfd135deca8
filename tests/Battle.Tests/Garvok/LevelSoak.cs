using Game.Autoplay;
using Garvok.Entity.Say;
using Garvok.Entity.Say.Effect;
using Garvok.Enum;
using Garvok.Manager;
using Loam;

namespace Battle.Tests.Garvok;

/// <summary>
/// Whole levels played by the scripted player with Garvok in them, watched frame by frame: which lines he spoke,
/// what the log received, how many of his behaviours and of the scene's objects were alive at most, and whether
/// the card slot was back at the table's costs and cool-downs once his last card trick had run its course.
/// </summary>
public static class LevelSoak
{
    /// <summary>The card tricks' lines (effects 7 to 13): each changes cards for 30 s from its first frame.</summary>
    public const int FirstCardTrick = 7, LastCardTrick = 13;

    /// <summary>When the slot is looked at after a card trick line starts: its 30 s, and a second of slack.</summary>
    public const float RestoreCheck = GarvokSayCardTrick.TrickSeconds + 1f;

    private const int SampleEvery = 30;

    /// <summary>What one level looked like.</summary>
    /// <remarks><paramref name="slotChanged"/> counts the samples that found a card off its table values (a trick at
    /// work); <paramref name="boxLeftOn"/> those that found his body's box on with no roll alive.</remarks>
    public sealed record Run(int seed, int difficulty, bool tricks, LevelRun.Outcome outcome, float seconds, int lines,
        int cardTrickLines, int restoreChecks, int slotChanged, IReadOnlyList<string> restoreFailures, IReadOnlyList<string> errors,
        int maxBehaviours, int maxRoots, int maxTweens, (int updating, int routines, int invokes) max, int boxLeftOn,
        IReadOnlyDictionary<string, int> spoken, IReadOnlyList<string> timeline)
    {
        public string Summary =>
            $"seed {seed,6}, difficulty {difficulty}, tricks {(tricks ? "on " : "off")}: {outcome,-9} after {seconds,6:F1} s; " +
            $"{lines} lines, {cardTrickLines} card tricks ({restoreChecks} slot checks), behaviours <= {maxBehaviours}, " +
            $"roots <= {maxRoots}, tweens <= {maxTweens}, updating/routines/invokes <= {max}; " +
            $"{errors.Count} errors, {restoreFailures.Count} restore failures";
    }

    /// <summary>
    /// Plays from the opening until the level is won or lost, or <paramref name="maxSeconds"/> have passed. A slot
    /// check still due then is waited for, the level running on without the player.
    /// </summary>
    public static Run Play(int seed, int difficulty, bool tricks, float maxSeconds)
    {
        using var log = new LogCapture();
        var level = LevelFixture.Start(seed, started: false, wavesOff: false, tricks: tricks);
        var host = level.Test.Host;
        var player = new ScriptedPlayer(host) { difficulty = difficulty };
        var watch = new Watch(host);
        float start = host.Clock.time;
        var outcome = LevelRun.Outcome.OutOfTime;
        while (host.Clock.time - start < maxSeconds)
        {
            if (ScriptedPlayer.Won) { outcome = LevelRun.Outcome.Won; break; }
            if (ScriptedPlayer.Lost) { outcome = LevelRun.Outcome.Lost; break; }
            player.BeforeFrame();
            host.Step(LevelRun.Step);
            watch.Frame();
        }
        float seconds = host.Clock.time - start;
        while (watch.CheckDue is { } due && host.Clock.time <= due + LevelRun.Step)
        {
            host.Step(LevelRun.Step);
            watch.Frame();
        }
        var errors = log.Lines.Where(l => l.level == LogLevel.Error).Select(l => l.message).ToList();
        return new Run(seed, difficulty, tricks, outcome, seconds, watch.lines, watch.cardTrickLines, watch.restoreChecks,
            watch.slotChanged, watch.restoreFailures, errors, watch.maxBehaviours, watch.maxRoots, watch.maxTweens, watch.max,
            watch.boxLeftOn, watch.spoken, watch.timeline);
    }

    private sealed class Watch(Host host)
    {
        public int lines, cardTrickLines, restoreChecks, slotChanged, maxBehaviours, maxRoots, maxTweens, boxLeftOn;
        public (int updating, int routines, int invokes) max;
        public readonly List<string> restoreFailures = new();
        public readonly Dictionary<string, int> spoken = new();
        /// <summary>The lines whose class has a trick of its own, with when they started and the plants standing then.</summary>
        public readonly List<string> timeline = new();
        private GarvokSayFunction? _current;
        private float? _lastCardTrick;
        private bool _berrySold;
        private int _frame;

        /// <summary>When the slot is next to be looked at, or null when no card trick waits for its check.</summary>
        public float? CheckDue => _lastCardTrick + RestoreCheck;

        public void Frame()
        {
            float now = host.Clock.time;
            var garvok = GarvokManager.Instance;
            if (garvok?.currentGarvokSayFunction is { } line && !ReferenceEquals(line, _current) && line.garvokSayEntity is { } entry)
            {
                lines++;
                string name = GarvokManager.ClassNameOf(entry)[GarvokSayRegistry.Namespace.Length..];
                spoken[name] = spoken.GetValueOrDefault(name) + 1;
                if (garvok.sayRegistry.Find(GarvokManager.ClassNameOf(entry)) != null) timeline.Add($"{now:F0} s {name} ({Plants()} plants)");
                if (entry.type == SayType.Effect && entry.id is >= FirstCardTrick and <= LastCardTrick)
                {
                    cardTrickLines++;
                    _lastCardTrick = now;
                    if (entry.id == 8) _berrySold = true;
                }
            }
            _current = garvok?.currentGarvokSayFunction;
            if (CheckDue is { } due && now >= due)
            {
                _lastCardTrick = null;
                CheckSlot(now);
            }
            if (_frame++ % SampleEvery != 0) return;
            if (garvok != null)
            {
                var behaviours = garvok.GetComponentsInChildren<GarvokSayFunction>(includeInactive: true);
                maxBehaviours = Math.Max(maxBehaviours, behaviours.Length);
                var box = garvok.garvokObj.IsAlive() ? garvok.garvokObj!.GetComponent<BoxCollider2D>() : null;
                if (box is { enabled: true } && !behaviours.Any(b => b is GarvokSay3)) boxLeftOn++;
            }
            if (CardSlot.CardSlotManager.Instance?.cardList is { } cards && cards.Any(c => c.sun != c.defaultSun || c.coolDown != c.defaultCoolDown))
                slotChanged++;
            maxRoots = Math.Max(maxRoots, SceneManager.activeScene.Roots.Count);
            maxTweens = Math.Max(maxTweens, Tweens.ActiveCount);
            var c = host.Counts;
            max = (Math.Max(max.updating, c.updating), Math.Max(max.routines, c.routines), Math.Max(max.invokes, c.invokes));
        }

        private static int Plants()
        {
            var grass = Grass.Manager.GrassManager.Instance;
            int n = 0;
            for (int r = 0; grass != null && r < Grass.Entity.GrassEntity.RowCount; r++)
            for (int c = 0; c < Grass.Entity.GrassEntity.ColumnCount; c++)
                if (grass.GetPlantByIndex(r, c) != null) n++;
            return n;
        }

        private void CheckSlot(float now)
        {
            var cards = CardSlot.CardSlotManager.Instance?.cardList;
            if (cards == null) return;
            restoreChecks++;
            foreach (var card in cards)
            {
                int cost = card.id == 1002 && _berrySold ? GarvokSay8.AfterPrice : card.defaultSun;
                if (card.sun != cost || card.coolDown != card.defaultCoolDown || card.currentCoolDown > card.coolDown)
                    restoreFailures.Add($"at {now:F1} s card {card.id}: cost {card.sun} (table {cost}), cool-down {card.coolDown} " +
                                        $"(table {card.defaultCoolDown}), cooling {card.currentCoolDown:F1}");
            }
        }
    }
}
