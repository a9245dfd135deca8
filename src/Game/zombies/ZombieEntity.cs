using Audio.Manager;
using Grass.Manager;
using Loam;

namespace Zombie.Entity;

/// <summary>
/// Base of every zombie: table numbers scaled by difficulty, a walk in step with the walk animation, bites,
/// equipment that takes damage first, the head at 60, a headless drain, and a death animation before removal.
/// Each frame: dying → death animation only; the battle over → stand still (<see cref="StandDown"/>); else
/// OnBeforeUpdate, headless drain, bite or walk, OnAfterUpdate.
/// </summary>
public abstract partial class ZombieEntity : Component
{
    public int id;
    public new string name = "";
    public int maxHealth;
    public int currentHealth;
    public float defaultSpeed;
    public float speed;
    public bool disabledMove;
    public bool isMove;
    public float attack;
    public float attackInterval;
    public float currentAttackInterval;
    public bool hasEquipment;
    public int equipmentId;
    public ZombieEquipmentEntity equipment;
    public List<Sprite> equipmentImgList = new();
    public Sprite? currentEquipmentImg;
    public string moveAnimationName = "Idle";
    public string deathAnimationName = "Death";
    public bool loseHead;
    public float loseHeadReduceHealthInterval = 0.2f;
    public float loseHeadReduceHealthCurrentInterval;
    public int loseHeadReduceHealthValue = 5;
    public bool isDeath;
    public bool isCheckDeath;
    public float hitFlickerDuration = 0.12f;
    public int rowIndex = -1;
    public int columnIndex = -1;
    public AudioClip? attackSound, hitSound, equipmentHitSound, loseEquipmentSound, loseHeadSound, deathSound;
    protected Animator? _animator;
    protected Rigidbody2D? _rigidbody;
    public bool isInvincible;
    /// <summary>A kind whose head is not the common one flies its own; empty for the factory's.</summary>
    public SceneObject? loseHeadPrefab;
    private bool _droppingEquipment;
    private Routine? _walk; // parked between cycles and woken for the next, also across a stop
    private const string WalkRoutine = "ZombieWalk";
    private bool _walkStopped;
    private int _walkStops;
    private bool _stoodDown;

    /// <summary>The phase at which a walk routine has walked its cycle.</summary>
    public const float WalkCycleEnd = 0.95f;

    public Animator? animator => _animator;

    /// <summary>Stopped where it stood when the battle ended.</summary>
    public bool StoodDown => _stoodDown;

    /// <summary>Worth aiming at: still on the lawn and not yet falling. A falling zombie is left to its death.</summary>
    public bool IsTarget => !isDeath && this.IsAlive();

    /// <summary>The prepared template for one zombie record.</summary>
    public static SceneObject? CreateZombie(cfg.ZombieEntity record)
    {
        var template = Resources.Load<SceneObject>(Game.ResourcePaths.Zombie(record.Id));
        var zombie = template?.GetComponent<ZombieEntity>();
        if (zombie == null) return null;
        zombie.id = record.Id;
        zombie.name = record.Name;
        zombie.maxHealth = record.Health;
        zombie.currentHealth = record.Health;
        zombie.defaultSpeed = record.Speed;
        zombie.speed = record.Speed;
        zombie.attack = record.Attack;
        zombie.attackInterval = record.AttackInterval;
        var manager = Manager.ZombieManager.Instance;
        if (record.EquipmentId_Ref != null && manager != null &&
            manager.zombieEquipmentDic.TryGetValue(record.EquipmentId, out var fresh))
        {
            zombie.hasEquipment = true;
            zombie.equipmentId = record.EquipmentId;
            zombie.equipment = fresh;
            zombie.RefreshEquipmentImg();
        }
        return template;
    }

    /// <summary>Per-spawn set-up: fresh equipment, a walk gait, and the difficulty's factors.</summary>
    public void MyInitBuild()
    {
        var manager = Manager.ZombieManager.Instance;
        if (hasEquipment && manager != null && manager.zombieEquipmentDic.TryGetValue(equipmentId, out var fresh))
            equipment = fresh;
        moveAnimationName = Rand.Range(0, 2) == 1 ? "Idle1" : "Idle";
        var difficulty = Hud.GameManager.Instance?.difficultyEntity;
        if (difficulty == null) return;
        maxHealth = (int)(maxHealth * difficulty.HealthPower);
        currentHealth = (int)(currentHealth * difficulty.HealthPower);
        equipment.maxHealth = (int)(equipment.maxHealth * difficulty.HealthPower);
        equipment.currentHealth = (int)(equipment.currentHealth * difficulty.HealthPower);
        speed *= difficulty.SpeedPower;
        // a bite truncates the scaled attack toward zero, as every float attack is
        attack *= difficulty.AttackPower;
    }

    protected override void OnFirstFrame()
    {
        if (rowIndex == -1) columnIndex = -1;
        _animator = GetComponent<Animator>();
        _rigidbody = GetComponent<Rigidbody2D>();
        OnStart();
    }

    protected override void OnUpdate()
    {
        if (isDeath)
        {
            PlayDeathAnimation();
            return;
        }
        // Once the level is won or lost the lawn settles; the zombie that got into the house plays the defeat.
        if (Hud.GameManager.BattleOver && !isInvincible)
        {
            StandDown();
            if (loseHead) ZombieDying();
            return;
        }
        OnBeforeUpdate();
        if (loseHead) ZombieDying();
        if (CheckAttack())
        {
            ZombieStopMove();
            ZombieAttack();
        }
        else ZombieStartMove();
        OnAfterUpdate();
    }

    /// <summary>
    /// Once, when the battle is over: it neither walks nor bites nor acts again and holds its pose; a headless one
    /// still falls, and one struck down still plays its death, so nothing is left half done.
    /// </summary>
    private void StandDown()
    {
        if (_stoodDown) return;
        _stoodDown = true;
        ZombieStopMove();
        OnStandDown();
        _animator?.StopPlayback();
    }

    // Animator helpers: the zombie's own animator, layer 0.

    protected bool HasState(string state) => _animator != null && _animator.HasState(0, state);

    protected void Play(string state)
    {
        if (HasState(state)) _animator!.Play(state);
    }

    /// <summary>The fractional part of the current state's normalised time.</summary>
    protected float NormalizedPhase()
    {
        return _animator == null ? 0f : _animator.CycleFraction(0);
    }

    // Hooks, in slot order.
    public abstract void InitBuild();
    public virtual void OnStart() { }
    public virtual void OnBeforeUpdate() { }
    public virtual void OnAfterUpdate() { }
    public virtual void OnMyCollisionEnter2D(Collision2D collision) { }
    public virtual void OnDeath() { }
    /// <summary>A kind ends here what it does besides walking and biting.</summary>
    public virtual void OnStandDown() { }
    public virtual int OnBeforeChangeHealth(int value, bool containEquipment) => value;
    public virtual void OnAfterChangeHealth(int value, bool containEquipment) { }
    public virtual void OnZombieMove() { }
    public virtual void OnZombieStopMove() { }
    public virtual void OnZombieStartMove() { }
    public virtual void OnAfterZombieAttack() { }
    public virtual void OnBeforeZombieAttack() { }
}
