using Audio.Manager;
using Grass.Manager;
using Loam;

namespace Zombie.Entity;

/// <summary>
/// Base of every zombie: table numbers scaled by difficulty, a walk in step with the walk animation, bites,
/// equipment that takes damage first, the head at 60, a headless drain, and a death animation before removal.
/// Each frame: dying → death animation only; else OnBeforeUpdate, headless drain, bite or walk, OnAfterUpdate.
/// </summary>
public abstract class ZombieEntity : Component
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
    private Routine? _walk; // parked between cycles and woken for the next

    /// <summary>The phase at which a walk routine has walked its cycle.</summary>
    public const float WalkCycleEnd = 0.95f;

    public Animator? animator => _animator;

    /// <summary>Worth aiming at: still on the lawn and not yet falling. A falling zombie is left to its death.</summary>
    public bool IsTarget => !isDeath && this.IsAlive();

    /// <summary>The prepared template for one zombie record.</summary>
    public static SceneObject? CreateZombie(cfg.ZombieEntity record)
    {
        var template = Resources.Load<SceneObject>("Prefabs/Zombies/Zombie" + record.Id);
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

    // Walking

    public virtual void ZombieStartMove()
    {
        if (disabledMove || isMove) return;
        OnZombieStartMove();
        PlayWalk(loseHead && HasState("DyingMove") ? "DyingMove" : HasState(moveAnimationName) ? moveAnimationName : "Idle");
        if (_walk is { IsRunning: true }) _walk.Resume(); else _walk = StartRoutine("ZombieMove");
    }

    // A walk routine ends once it has seen the last 5 % of its cycle. If the walk is still in that tail when the next
    // routine starts, the cycle starts over, so that every routine walks one whole cycle rather than a few frames.
    protected void PlayWalk(string state)
    {
        if (!HasState(state)) return;
        bool inTail = _animator!.GetCurrentStateInfo(0).IsName(state) && _animator.IsInCycleEnd(0, WalkCycleEnd);
        if (inTail) _animator.Play(state, 0, 0f);
        else _animator.Play(state);
    }

    public virtual void ZombieStopMove()
    {
        isMove = false;
        OnZombieStopMove();
        StopRoutine("ZombieMove");
    }

    /// <summary>The walk, one cycle a wake: the body moves fast while the legs push (phase 0.3–0.6) and slow otherwise.</summary>
    public virtual IEnumerator<Wait> ZombieMove()
    {
        while (true)
        {
            isMove = true;
            OnZombieMove();
            float phase = 0f;
            while (true)
            {
                phase = NormalizedPhase();
                float f = phase < 0.3f ? 0.6f : phase < 0.6f ? 2f : 0.6f;
                transform.Translate(-(Time.deltaTime * speed * f), 0f, 0f);
                yield return Wait.NextFrame;
                if (phase >= WalkCycleEnd)
                {
                    if (Utils.Debug.Enabled) Utils.Debug.Log("移动速度" + speed, "僵尸");
                    isMove = false;
                    break;
                }
            }
            // Started by ZombieStartMove, it waits for the next cycle's wake; started by a kind's own walk, it ends.
            if (_walk == null) yield break;
            yield return Wait.Seconds(float.PositiveInfinity);
        }
    }

    // Biting

    public virtual bool CheckAttack()
    {
        if (rowIndex == -1 || columnIndex == -1) return false;
        var plantObj = GrassManager.Instance?.GetPlantByIndex(rowIndex, columnIndex);
        var plant = plantObj?.GetComponent<Plant.Entity.PlantEntity>();
        return plant != null && !plant.isTemp && plant.isPlaced;
    }

    public virtual void ZombieAttack()
    {
        OnBeforeZombieAttack();
        if (Utils.Debug.Enabled) Utils.Debug.Log("僵尸攻击" + (isDeath ? "True" : "False"), "僵尸");
        var plantObj = GrassManager.Instance?.GetPlantByIndex(rowIndex, columnIndex);
        if (plantObj == null) return;
        currentAttackInterval += Time.deltaTime;
        if (currentAttackInterval < attackInterval) return;
        currentAttackInterval = 0f;
        Play(loseHead && HasState("DyingAttack") ? "DyingAttack" : "Attack");
        if (!loseHead)
        {
            AudioManager.Instance?.PlayOneShot(attackSound, -1, 0, 1);
            plantObj.GetComponent<Plant.Entity.PlantEntity>()?.ChangeHealth(-(int)attack);
        }
        OnAfterZombieAttack();
    }

    // Health

    public void ChangeHealth(int value, bool containEquipment)
    {
        int a = OnBeforeChangeHealth(value, containEquipment);
        if (a <= 0)
        {
            Game.Effects.HitFlash(this, hitFlickerDuration);
            if (hasEquipment && containEquipment)
            {
                AudioManager.Instance?.PlayOneShot(equipmentHitSound, -1, 0, 1);
                equipment.currentHealth = Math.Min(equipment.maxHealth, equipment.currentHealth + a);
                equipment.ChangeStage();
                if (equipment.currentHealth <= 0)
                {
                    AudioManager.Instance?.PlayOneShot(loseEquipmentSound, -1, 0, 1);
                    currentHealth += equipment.currentHealth;
                }
            }
            else
            {
                AudioManager.Instance?.PlayOneShot(hitSound, -1, 0, 1);
                currentHealth += a;
            }
        }
        else
        {
            Game.Effects.HealFlash(this, hitFlickerDuration);
            int missing = maxHealth - currentHealth;
            if (a > missing)
            {
                currentHealth = maxHealth;
                a -= missing;
                if (hasEquipment && containEquipment)
                {
                    equipment.currentHealth = Math.Min(equipment.maxHealth, equipment.currentHealth + a);
                    equipment.ChangeStage();
                }
            }
            else currentHealth += a;
        }
        RefreshEquipmentImg();
        if (currentHealth <= 60 && !loseHead && !isDeath && deathAnimationName != "Death_1" && deathAnimationName != "Death_3")
        {
            AudioManager.Instance?.PlayOneShot(loseHeadSound, -1, 0, 1);
            loseHead = true;
            PlayLoseHeadAnimation();
        }
        if (Utils.Debug.Enabled) Utils.Debug.Log("僵尸血量" + currentHealth, "僵尸");
        OnAfterChangeHealth(a, containEquipment);
        if (currentHealth <= 0) Death();
    }

    public void RefreshEquipmentImg()
    {
        if (!hasEquipment || equipment.id == 0) return;
        var slot = EquipmentSlot();
        if (equipment.currentStage == -1)
        {
            // Broken equipment is gone whether or not the zombie has a slot to show it in; kept on, every later
            // hit would pass the whole broken remainder to the body once more.
            hasEquipment = false;
            equipment.id = 0;
            PlayLoseEquipmentAnimation();
            currentEquipmentImg = null;
        }
        else if (slot != null && equipmentImgList.Count > 0)
        {
            currentEquipmentImg = equipmentImgList[Math.Min(equipment.currentStage, equipmentImgList.Count - 1)];
        }
        if (slot == null) return;
        var renderer = slot.gameObject.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.sprite = currentEquipmentImg;
    }

    public void PlayLoseEquipmentAnimation()
    {
        // Dropping the equipment refreshes the picture, which may ask to drop it again: one flying piece is enough.
        if (_droppingEquipment || currentEquipmentImg == null) return;
        var slot = EquipmentSlot();
        if (slot == null) return;
        _droppingEquipment = true;
        var prefab = Manager.ZombieManager.Instance?.zombieLoseEquipmentPrefab;
        if (prefab != null)
        {
            var fx = SceneObject.Instantiate(prefab, slot.position with { Z = 0 });
            var controller = fx.GetComponent<Controller.ZombieLoseEquipmentController>();
            if (controller != null) controller.equipmentImg = currentEquipmentImg;
        }
        RefreshEquipmentImg();
        _droppingEquipment = false;
    }

    // Equipment sits where it is worn: on the head, in the hands or on a foot, so it is looked for at any depth.
    private Transform? EquipmentSlot() => transform.FindDeep("Equipment");

    public void PlayLoseHeadAnimation()
    {
        var prefab = loseHeadPrefab ?? Manager.ZombieManager.Instance?.zombieLoseHeadPrefab;
        if (prefab != null) SceneObject.Instantiate(prefab, transform.position);
        // The head the template draws goes with the flying one.
        transform.FindDeep("Head")?.gameObject.SetActive(false);
        attack = 0f;
        isMove = false;
        currentAttackInterval = attackInterval;
    }

    public virtual void ZombieDying()
    {
        loseHeadReduceHealthCurrentInterval += Time.deltaTime;
        if (loseHeadReduceHealthCurrentInterval < loseHeadReduceHealthInterval) return;
        loseHeadReduceHealthCurrentInterval = 0f;
        currentHealth -= loseHeadReduceHealthValue;
        if (currentHealth <= 0) Death();
    }

    // Dying

    public void Death()
    {
        if (isInvincible || isDeath) return;
        Hud.LevelStatistics.ZombieDefeated();
        OnDeath();
        AudioManager.Instance?.PlayOneShot(deathSound, -1, 0, 1);
        speed = 0f;
        isDeath = true;
        disabledMove = true;
        // A walk cycle under way would carry the corpse along as soon as anything gives it speed again.
        ZombieStopMove();
        PlayDeathAnimation();
    }

    public void Death(string animationName)
    {
        deathAnimationName = animationName;
        Death();
    }

    public void PlayDeathAnimation()
    {
        Play(!string.IsNullOrEmpty(deathAnimationName) && HasState(deathAnimationName) ? deathAnimationName : "Death");
        if (isCheckDeath) return;
        isCheckDeath = true;
        StartRoutine("CheckDeath");
    }

    public IEnumerator<Wait> CheckDeath()
    {
        while (true)
        {
            if (NormalizedPhase() > 0.95f)
            {
                DestroySelf();
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Leaves the lawn. A zombie that never joined a row is destroyed all the same, so no corpse lingers.</summary>
    public void DestroySelf()
    {
        var grass = GrassManager.Instance;
        if (grass == null || !grass.RemoveZombie(gameObject)) SceneObject.Destroy(gameObject);
    }

    public void SetSpeed(float value) => speed = value;
    public void ChangeSpeed(float value) => speed += value;

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (!collision.gameObject.IsAlive()) return;
        OnMyCollisionEnter2D(collision);
        if (collision.gameObject.tag == Game.Tags.Garvok) ChangeHealth(-99999, true);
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
    public virtual int OnBeforeChangeHealth(int value, bool containEquipment) => value;
    public virtual void OnAfterChangeHealth(int value, bool containEquipment) { }
    public virtual void OnZombieMove() { }
    public virtual void OnZombieStopMove() { }
    public virtual void OnZombieStartMove() { }
    public virtual void OnAfterZombieAttack() { }
    public virtual void OnBeforeZombieAttack() { }
}
