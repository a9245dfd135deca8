using System.Numerics;
using Audio.Manager;
using Game;
using Grass.Manager;
using Hud;
using Hud.Enum;
using Loam;
using Loam.UI;

namespace Zombie.Entity.Zombies;

/// <summary>
/// The boss. It shows its health on the boss bar and walks in. Once it has walked <see cref="FirstActSeconds"/> on
/// the lawn, and again after every <see cref="ActGapSeconds"/> of walking since its last leap, it stops and either
/// fires its heavy shot or leaps back to the lawn's rightmost column into a random row, sometimes pausing where it
/// lands; in the four leftmost columns it acts without waiting. The shot comes once it has gathered
/// <see cref="skillCount"/> jump points (it starts with them, so its first act is the shot, and a leap follows it).
/// It summons zombies first <see cref="FirstCallSeconds"/> after it appears, then on a timer that shortens as it
/// weakens. Heavy hits do it little harm, mowers none, and it drops the trophy when it dies.
/// </summary>
public class Zombie2007 : ZombieEntity
{
    public const int BossId = 2007;
    /// <summary>It acts in this column and the ones left of it.</summary>
    public const int ActColumn = 3;
    /// <summary>A hit harder than this (bombs, instant kills) takes only <see cref="HeavyHitTaken"/>.</summary>
    public const int HeavyHitLimit = -1000;
    public const int HeavyHitTaken = -100;
    public const float ShotOffsetX = -3f;
    public const float ShotAttack = 6000f;
    /// <summary>A leap lands in the lawn's rightmost column, where the player sees it.</summary>
    public const int LandColumn = 8;
    public static float LandX => LawnLayout.ColumnX(LandColumn);
    public const float WrapSeconds = 0.5f;
    /// <summary>The crouch has sprung once this much of it was seen; the throw lets go at <see cref="ThrowPhase"/>.</summary>
    public const float LeapPhase = 0.95f;
    public const float ThrowPhase = 0.9f;
    // Its pace, in one place. A boss that acted only in the act columns died before it got there: acts come after
    // seconds walked on the lawn (biting and standing do not count), and the first summons soon after it appears.
    public const float FirstActSeconds = 1.5f, ActGapSeconds = 4f;
    public const float FirstCallSeconds = 10f;
    /// <summary>Summons come every 30 s at full health, down to 10 s near death.</summary>
    public const float CallIntervalFull = 30f, CallIntervalSpan = 20f;
    // A summons' size is CallSize scaled once by the difficulty's health factor, kept within CallSizeMin to
    // CallSizeMax; compounding it at every summons grew it without bound or let it fall to none. At most
    // CalledAliveMax of the zombies it called stand at once: one whose turn comes beyond that is not called.
    public const int CallSize = 10, CallSizeMin = 1, CallSizeMax = 12, CalledAliveMax = 20;
    public const int FirstCalledId = 2001;
    /// <summary>A played-in state of the flight between the crouch and the landing; kept if the template has it.</summary>
    public const string LeapState = "Leap";

    private bool _isWrap;
    private bool _isSkill;
    private bool _isWait;
    public int skillCount = 4;
    public int currentSkillCount = 4;
    public IntRange perSkillCount = new(1, 2);
    public float waitTime = 5f;
    public float callZombieInterval = FirstCallSeconds;
    private float _currentCallcallZombieInterval;
    public int callZombieNumber = CallSize;
    private float _walked;
    private bool _hasActed;
    // Held, not referenced: a called zombie that fell may be handed out again as a wave's.
    private readonly List<Held<ZombieEntity>> _called = new();
    public SceneObject? skillPrefab;
    public SceneObject? trophyPrefab;
    public UIProgressBar? healthBar;

    // Presentation only: the crouch's spring, the landing and the wind-up of the throw, and a toll for each summons.
    public AudioClip? leapSound, landSound, skillSound, callSound;
    public SceneObject? landEffectPrefab;

    private Tween? _leap;

    /// <summary>Acts begun this level, counted for the balance figures; they change nothing.</summary>
    public int leaps, shots, summons;

    public bool IsWrapping => _isWrap;
    public bool IsShooting => _isSkill;
    public bool IsWaiting => _isWait;
    /// <summary>A leap, a shot or a pause is under way: it neither walks nor bites.</summary>
    public bool IsActing => _isWrap || _isSkill || _isWait;
    /// <summary>Time gathered toward the next summons.</summary>
    public float CallTimer => _currentCallcallZombieInterval;
    /// <summary>Seconds walked on the lawn toward its next act.</summary>
    public float WalkedTowardAct => _walked;
    /// <summary>How many of the zombies it called are still worth a shot.</summary>
    public int CalledAlive
    {
        get
        {
            _called.RemoveAll(static z => z.Value is not { IsTarget: true });
            return _called.Count;
        }
    }

    public override void InitBuild() { }

    public override void OnStart()
    {
        HudManager.Instance?.SwitchProgressBar(ProgressType.BossHealthBar);
        healthBar = HudConstant.bossHealthBarComponent?.GetChild("n0") as UIProgressBar;
        if (healthBar != null)
        {
            healthBar.min = 0;
            healthBar.max = maxHealth;
            healthBar.value = maxHealth;
        }
        if (Garvok.Manager.GarvokManager.Instance is { } garvok) garvok.disableBowlingBall = true;
    }

    public override void OnBeforeUpdate()
    {
        _currentCallcallZombieInterval += Time.deltaTime;
        if (_currentCallcallZombieInterval >= callZombieInterval) CallbackZombie();
        if (_isWait) Play("Idle");
        if (isMove && !IsActing && transform.position.X < LawnLayout.LawnRight) _walked += Time.deltaTime;
        bool inActColumn = columnIndex != -1 && columnIndex <= ActColumn;
        if (!IsActing && (inActColumn || _walked >= (_hasActed ? ActGapSeconds : FirstActSeconds)))
        {
            _hasActed = true;
            speed = 0f;
            isMove = false;
            ZombieStopMove();
            if (currentSkillCount < skillCount)
            {
                // only a leap restarts the count: a shot is followed by a leap at once
                _walked = 0f;
                currentSkillCount += perSkillCount.Draw();
                StartRoutine(nameof(Wrap));
            }
            else
            {
                currentSkillCount = 0;
                StartRoutine(nameof(Skill));
            }
        }
        if (inActColumn) return;
        // Its table pace every frame: the difficulty's speed factor lasts one frame, which is how the boss plays.
        if (!_isWait) speed = defaultSpeed;
    }

    public override void OnAfterUpdate() { }

    /// <summary>Whether enough jump points are gathered for the next shot.</summary>
    public bool CheckSkill() => currentSkillCount >= skillCount;

    /// <summary>Starts a summons now; the next comes an interval, by its health now, after it.</summary>
    public void CallbackZombie()
    {
        _currentCallcallZombieInterval = 0f;
        callZombieNumber = SummonsSize();
        callZombieInterval = CallIntervalFull - CallIntervalSpan * (1f - HealthShare);
        AudioManager.Instance?.PlayOneShot(callSound, -1, 0, 1);
        summons++;
        StartRoutine(nameof(CallbackZombieIEnumerator));
    }

    /// <summary>The size of every summons at the level's difficulty; the four shipped ones scale it.</summary>
    public static int SummonsSize()
    {
        var level = GameManager.Instance;
        float factor = level is { difficulty: >= 0 and <= 3, difficultyEntity: { } d } ? d.HealthPower : 1f;
        return Math.Clamp((int)(CallSize * factor), CallSizeMin, CallSizeMax);
    }

    private float HealthShare => maxHealth > 0 ? currentHealth / (float)maxHealth : 0f;

    /// <summary>The kinds a summons draws from: 2001 up to, not including, this. Weaker, it calls worse ones.</summary>
    public int CalledKindBound()
    {
        float h = HealthShare;
        return h >= 0.7f ? 2003 : h >= 0.3f ? 2004 : 2007;
    }

    /// <summary>One summons: its zombies spread evenly over the interval, by the size and pace it started with.</summary>
    public IEnumerator<Wait> CallbackZombieIEnumerator()
    {
        int bound = CalledKindBound();
        // The next summons may change both while this one is still sending; this one keeps its own.
        int number = callZombieNumber;
        float gap = callZombieInterval / number;
        for (int i = 0; i < number; i++)
        {
            int id = Rand.Range(FirstCalledId, bound);
            if (CalledAlive < CalledAliveMax && Manager.ZombieManager.Instance?.CreateZombie(id) is { } called) _called.Add(new Held<ZombieEntity>(called));
            yield return Loam.Wait.Seconds(gap);
        }
    }

    /// <summary>The crouch, the leap back to the rightmost column into a random row, and now and then a pause there.</summary>
    public IEnumerator<Wait> Wrap()
    {
        _isWrap = true;
        leaps++;
        Restart("Idle1");
        float seen = 0f;
        while (true)
        {
            seen = NormalizedPhase();
            yield return Loam.Wait.NextFrame;
            if (seen >= LeapPhase) break;
        }
        int row = Rand.Range(0, Game.LawnLayout.Rows);
        float offset = Rand.Range(0.0000001f, 0.001f);
        if (Rand.Range(0, 2) == 0) offset = -offset;
        GrassManager.Instance?.ZombieWrap(gameObject, row);
        var line = SceneObject.Find("ZombieLine")?.transform.Find("Row_" + row);
        if (line != null)
        {
            var p = line.position;
            // In the air it is out of reach: no cell claims it for a row it only flies over, no shot meets it.
            SetBody(false);
            if (HasState(LeapState)) Restart(LeapState);
            AudioManager.Instance?.PlayOneShot(leapSound, -1, 0, 1);
            _leap = transform.MoveTo(new Vector3(LandX, p.Y + offset, p.Z), WrapSeconds).OnComplete(Land);
        }
        yield return Loam.Wait.Seconds(WrapSeconds);
        _isWrap = false;
        if (Rand.Range(0, 2) == 1) StartRoutine(nameof(Wait));
    }

    private void Land()
    {
        _leap = null;
        // the cell it lands in claims it once its body is back
        columnIndex = -1;
        SetBody(true);
        AudioManager.Instance?.PlayOneShot(landSound, -1, 0, 1);
        if (landEffectPrefab != null) SceneObject.Instantiate(landEffectPrefab, transform.position);
    }

    /// <summary>The pause after a leap: it stands idle for <see cref="waitTime"/>.</summary>
    public IEnumerator<Wait> Wait()
    {
        speed = 0f;
        isMove = false;
        ZombieStopMove();
        _isWait = true;
        Play("Idle");
        yield return Loam.Wait.Seconds(waitTime);
        _animator?.StopPlayback();
        _isWait = false;
    }

    /// <summary>The heavy shot: the wind-up and throw, and the explosion three units ahead once the throw lets go.</summary>
    public IEnumerator<Wait> Skill()
    {
        _isSkill = true;
        shots++;
        Restart("Skill");
        AudioManager.Instance?.PlayOneShot(skillSound, -1, 0, 1);
        float seen = 0f;
        while (true)
        {
            seen = NormalizedPhase();
            yield return Loam.Wait.NextFrame;
            if (seen >= ThrowPhase) break;
        }
        if (skillPrefab != null)
        {
            var shot = SceneObject.Instantiate(skillPrefab, transform.position + new Vector3(ShotOffsetX, 0f, 0f));
            var bullet = shot.GetComponent<ZombieBullet.Entity.ZombieBulletEntity>();
            if (bullet != null) bullet.attack = ShotAttack * (GameManager.Instance?.difficultyEntity?.AttackPower ?? 1f);
        }
        _animator?.StopPlayback();
        _isSkill = false;
    }

    public override void ZombieStartMove()
    {
        // A leap, a shot or a pause holds it where it is; the walk waits for them, or it would cut their clips.
        if (disabledMove || isMove || IsActing) return;
        OnZombieStartMove();
        PlayWalk("Move");
        StartRoutine(nameof(ZombieMove));
    }

    public override bool CheckAttack() => base.CheckAttack() && !IsActing;

    public override int OnBeforeChangeHealth(int value, bool containEquipment) => value < HeavyHitLimit ? HeavyHitTaken : value;

    public override void OnAfterChangeHealth(int value, bool containEquipment) => ShowHealth();

    // Headless, it bleeds away without a hit: the bar follows that too.
    public override void ZombieDying()
    {
        base.ZombieDying();
        ShowHealth();
    }

    // Never below 0: a last hit or the bleeding may take it past empty.
    private void ShowHealth()
    {
        if (healthBar != null) healthBar.value = isDeath ? 0 : Math.Max(0, currentHealth);
    }

    public override void OnDeath()
    {
        // Its acts and summons end with it: a falling boss neither fires, leaps nor calls.
        StopActs();
        _leap?.Kill();
        _leap = null;
        _isWrap = _isSkill = _isWait = false;
        if (healthBar != null) healthBar.value = 0;
        if (trophyPrefab != null) SceneObject.Instantiate(trophyPrefab, TrophySpot());
    }

    // The battle is over: no throw, leap, pause or summons goes on. A flight already under way lands, so the boss
    // is not left hanging in the air with its body off.
    public override void OnStandDown() => StopActs();

    private void StopActs()
    {
        StopRoutine(nameof(Wrap));
        StopRoutine(nameof(Skill));
        StopRoutine(nameof(Wait));
        StopRoutine(nameof(CallbackZombieIEnumerator));
    }

    // Where it fell, kept on the lawn: a boss struck down beyond the right edge would leave its trophy out of sight.
    private Vector3 TrophySpot()
    {
        var p = transform.position;
        return new Vector3(Math.Clamp(p.X, LawnLayout.LawnLeft, LawnLayout.LawnRight), p.Y, 0f);
    }

    private void SetBody(bool on)
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.enabled = on;
    }

    private void Restart(string state)
    {
        if (HasState(state)) _animator!.Play(state, 0, 0f);
    }
}
