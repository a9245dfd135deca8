using Audio.Manager;
using Loam;

namespace Plant.Entity;

/// <summary>
/// Base of every plant. Does nothing until placed; then each frame: OnBeforeUpdate, the pending animation's end
/// check, OnCondition gating the effect timer (effectSound then OnEffect when it fires), OnAfterUpdate.
/// </summary>
public abstract class PlantEntity : Component
{
    public int id;
    public new string name = "";
    public cfg.lwn.PlantType type;
    public int rowIndex = -1;
    public int columnIndex = -1;
    public int maxHealth;
    public int currentHealth;
    public string imgName = "";
    public bool isPlaced;
    public bool isTemp;
    public bool isGarvokHand;
    public float hitFlickerDuration = 0.12f;
    public float intervalTime;
    public float currentIntervalTime;
    public Animator? animator;
    public AudioClip? effectSound;
    protected bool _animatorPlaying;
    protected Action? _animatorEndCallback;

    public bool IsPlaced => isPlaced;

    /// <summary>The prepared template for one plant record: the template at "Prefabs/Plants/Plant" + id with the table's numbers.</summary>
    public static SceneObject? CreatePlant(cfg.PlantEntity record)
    {
        var template = Resources.Load<SceneObject>(Game.ResourcePaths.Plant(record.Id));
        var plant = template?.GetComponent<PlantEntity>();
        if (plant == null) return null;
        plant.id = record.Id;
        plant.maxHealth = record.Health;
        plant.currentHealth = record.Health;
        plant.name = record.Name;
        plant.type = record.Type;
        plant.imgName = record.ImgName;
        plant.InitBuild();
        return template;
    }

    protected override void OnFirstFrame()
    {
        // A plant placed in the frame it was made keeps the cell it was given.
        if (!isPlaced)
        {
            rowIndex = -1;
            columnIndex = -1;
        }
        animator = GetComponent<Animator>();
    }

    public void Place()
    {
        if (isPlaced) return;
        isPlaced = true;
        animator ??= GetComponent<Animator>();
        animator?.Play("Idle");
    }

    protected override void OnUpdate()
    {
        if (!isPlaced) return;
        OnBeforeUpdate();
        if (_animatorPlaying) CheckAnimatorEnd();
        if (OnCondition())
        {
            bool fire = true;
            if (intervalTime != 0f)
            {
                currentIntervalTime += Time.deltaTime;
                if (currentIntervalTime < intervalTime) fire = false;
                else currentIntervalTime = 0f;
            }
            if (fire)
            {
                AudioManager.Instance?.PlayOneShot(effectSound, -1, 0, 1);
                OnEffect();
            }
        }
        OnAfterUpdate();
    }

    private void CheckAnimatorEnd()
    {
        if (animator == null) return;
        if (animator.CycleFraction(0) <= 0.95f) return;
        _animatorPlaying = false;
        var callback = _animatorEndCallback;
        _animatorEndCallback = null;
        callback?.Invoke();
    }

    public void ChangeHealth(int value)
    {
        OnChangeHealth(value);
        currentHealth = Math.Min(maxHealth, currentHealth + value);
        if (value > 0) FlashParts(heal: true);
        else if (value < 0) FlashParts(heal: false);
        if (currentHealth <= 0) Death(false);
    }

    // Only the plant's own sprite and its skin flash; the shadow and other children stay as they are.
    private void FlashParts(bool heal)
    {
        var flash = GetComponent<Game.FlashController>() ?? gameObject.AddComponent<Game.FlashController>();
        if (!flash.HasSprites)
        {
            var own = GetComponent<SpriteRenderer>();
            var skin = GetSkinSpriteRendererArr() ?? Array.Empty<SpriteRenderer>();
            flash.UseSprites(own == null ? skin : skin.Prepend(own).Distinct().ToArray());
        }
        if (heal) flash.Heal(hitFlickerDuration);
        else flash.Hit(hitFlickerDuration);
    }

    public void Death(bool noSound)
    {
        if (!noSound) AudioManager.Instance?.PlayOneShot(Plant.PlantManager.Instance?.deathSound, -1, 0, 1);
        Grass.Manager.GrassManager.Instance?.RemovePlant(gameObject);
    }

    /// <summary>Plays a state and calls back when it reaches the end of a cycle; false when the state is missing.</summary>
    public bool PlayAnimator(string stateName, Action? animatorEndCallback)
    {
        animator ??= GetComponent<Animator>();
        if (animator == null || !animator.HasState(0, stateName)) return false;
        animator.Play(stateName);
        _animatorEndCallback = animatorEndCallback;
        _animatorPlaying = true;
        return true;
    }

    public SceneObject? GetSkinRootObj()
    {
        var t = transform.Find("Root") ?? transform.Find("plant" + id);
        return t?.gameObject;
    }

    public SpriteRenderer[]? GetSkinSpriteRendererArr()
    {
        var root = GetSkinRootObj();
        if (root == null) return null;
        var arr = root.GetComponentsInChildren<SpriteRenderer>();
        return arr.Length == 0 ? null : arr;
    }

    public abstract void InitBuild();
    public virtual void OnBeforeUpdate() { }
    public virtual bool OnCondition() => true;
    public virtual void OnEffect() { }
    public virtual void OnAfterUpdate() { }
    public virtual void OnChangeHealth(int value) { }

    /// <summary>The plant's log line: row_column[name] + suffix, in the plants' group.</summary>
    protected void LogAction(string suffix)
    {
        if (Utils.Debug.Enabled) Utils.Debug.Log(rowIndex + "_" + columnIndex + "[" + name + suffix, "植物");
    }
}
