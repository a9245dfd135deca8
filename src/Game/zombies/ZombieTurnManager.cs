using Audio.Manager;
using Game;
using Hud;
using Loam;
using Loam.UI;

namespace Zombie.Manager;

/// <summary>
/// The level's wave schedule: each wave waits its time, is announced when big or last, then releases its zombies
/// spread evenly over its duration. States: waiting → (announcing) → releasing → ended → next wave or finished.
/// </summary>
public class ZombieTurnManager : LevelSingleton<ZombieTurnManager>
{
    public bool disable;
    public int currentWaveIndex = -1;
    public AudioClip? bigWaveSound;
    public AudioClip? lastWaveSound;
    public cfg.ZombieTurnEntity? currentWaveEntity;
    public float currentWaveTime;
    public float currentWaveWaitTime;
    public bool currentWaveWaiting;
    public bool currentWaveStart;
    public bool currentWaveEnd = true;
    public Queue<int> currentWaveZombieIdQueue = new();
    /// <summary>The progress bar's big-wave flags, in table order; the interface fills it when it builds the bar.</summary>
    public Queue<UIComponent> bigWaveFlagQueue = new();
    public const float ProgressSeconds = 1f;
    private float _createZombieInterval;
    private float _currentCreateZombieInterval;
    private bool _finished;

    public bool IsFinished => _finished;

    protected override void OnUpdate()
    {
        // Once the level is won or lost no wave comes, nor the rest of one under way.
        if (disable || Hud.GameManager.Instance is not { started: true, ended: false }) return;
        if (_finished) return;
        if (currentWaveWaiting)
        {
            currentWaveWaitTime += Time.deltaTime;
            if (currentWaveWaitTime < currentWaveEntity!.WaitTime) return;
            currentWaveWaiting = false;
            WaveStart();
        }
        if (currentWaveStart && !currentWaveEnd)
        {
            currentWaveTime += Time.deltaTime;
            PlayCurrentWave();
            return;
        }
        if (currentWaveEnd) NextWave();
    }

    public void NextWave()
    {
        currentWaveIndex++;
        currentWaveTime = 0f;
        currentWaveWaitTime = 0f;
        currentWaveWaiting = true;
        currentWaveStart = false;
        currentWaveEnd = false;
        currentWaveZombieIdQueue = new Queue<int>();
        var waves = KedraUtils.Tables.ZombieTurn.DataList;
        if (currentWaveIndex >= waves.Count)
        {
            _finished = true;
            currentWaveWaiting = false;
            return;
        }
        currentWaveEntity = waves[currentWaveIndex];
        // read into (zombie, count) pairs and checked when the table loaded
        for (int k = 0; k < currentWaveEntity.EntryCount; k++)
        {
            if (Utils.Debug.Enabled) Utils.Debug.Log(currentWaveEntity.ZombieIdList[k] + "加入队列", "僵尸");
            var entry = currentWaveEntity.Entry(k);
            for (int i = 0; i < entry.Count; i++) currentWaveZombieIdQueue.Enqueue(entry.ZombieId);
        }
        _createZombieInterval = 0f;
        _currentCreateZombieInterval = 0f;
        if (currentWaveZombieIdQueue.Count > 0 && currentWaveEntity.Duration > 0f)
            _createZombieInterval = currentWaveEntity.Duration / currentWaveZombieIdQueue.Count;
    }

    public void WaveStart()
    {
        if (currentWaveEntity!.BigWave)
        {
            AudioManager.Instance?.PlayOneShot(bigWaveSound, -1, 0, 1);
            PlayBanner("bigWave", () =>
            {
                if (bigWaveFlagQueue.Count > 0) bigWaveFlagQueue.Dequeue().GetTransition("t0")?.Play();
                currentWaveStart = true;
                StartCurrentWave();
                UpdateWaveUI();
            });
            return;
        }
        currentWaveStart = true;
        StartCurrentWave();
        UpdateWaveUI();
    }

    public void StartCurrentWave()
    {
        currentWaveStart = true;
        // A wave with nothing in it has nothing to wait for: it ends at once so the schedule goes on.
        if (currentWaveZombieIdQueue.Count == 0) currentWaveEnd = true;
        if (!currentWaveEntity!.LastWave) return;
        AudioManager.Instance?.PlayOneShot(lastWaveSound, -1, 0, 1);
        PlayBanner("lastWave", null);
    }

    public void PlayCurrentWave()
    {
        if (currentWaveZombieIdQueue.Count == 0) return;
        if (_createZombieInterval == 0f)
        {
            while (currentWaveZombieIdQueue.Count > 0) Release(currentWaveZombieIdQueue.Dequeue());
        }
        else
        {
            _currentCreateZombieInterval += Time.deltaTime;
            if (_currentCreateZombieInterval >= _createZombieInterval)
            {
                _currentCreateZombieInterval = 0f;
                Release(currentWaveZombieIdQueue.Dequeue());
            }
        }
        if (currentWaveZombieIdQueue.Count == 0) currentWaveEnd = true;
    }

    /// <summary>Moves the wave bar to this wave; the head follows once the bar has arrived.</summary>
    public void UpdateWaveUI()
    {
        if (HudConstant.waveProgressBarComponent?.GetChild("n0") is not UIProgressBar bar) return;
        // The head is placed from the bar's value, so it moves when the bar is there, not one wave behind.
        bar.TweenValue(currentWaveIndex, ProgressSeconds).OnComplete(() => HudManager.Instance?.UpdateProgressBarBox());
    }

    private static void Release(int zombieId) => ZombieManager.Instance?.CreateZombie(zombieId);

    /// <summary>
    /// Shows the centre text box with that transition and hides it again when the transition ends, then calls
    /// back; with no box or no such transition the call comes at once, so the schedule never stalls.
    /// </summary>
    private static void PlayBanner(string transition, Action? onComplete)
    {
        var box = HudConstant.textBoxComponent;
        var t = box?.GetTransition(transition);
        if (box == null || t == null) { onComplete?.Invoke(); return; }
        box.visible = true;
        t.Play(() =>
        {
            box.visible = false;
            onComplete?.Invoke();
        });
    }
}
