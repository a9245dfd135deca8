/*
 * Applies damage and healing to a zombie's body and equipment and shows the results: flashes,
 * sounds, wear pictures, flying pieces. ChangeHealth adjusts the numbers, refreshes the equipment
 * picture, drops the head at 60 or less, and ends in Death at zero. Once the head is gone,
 * OnUpdate calls ZombieDying to drain what health remains.
 */
using Audio.Manager;
using Loam;

namespace Zombie.Entity;

public abstract partial class ZombieEntity
{
    // Health

    public void ChangeHealth(int value, bool containEquipment)
    {
        // The hook may replace the amount; its result, not the argument, decides between hit and
        // heal, and zero counts as a hit.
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
                    // Equipment health is now zero or negative, and that remainder passes to the
                    // body: 30 left and a hit of 50 gives -20, so the body loses 20.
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
            // Healing fills the body first and only the surplus reaches the equipment: with 30
            // missing, a heal of 50 leaves 20 for it. The hook below then receives that 20.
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
        // Comes last, so the picture, the head and the hook are dealt with before Death runs.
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
            // The flags above are cleared first because this call refreshes the picture again,
            // which must then return at once. The picture is cleared only afterwards, as the
            // flying piece still needs it.
            PlayLoseEquipmentAnimation();
            currentEquipmentImg = null;
        }
        else if (slot != null && equipmentImgList.Count > 0)
        {
            // Stages beyond the list keep the last picture: stage 3 of three pictures shows index
            // 2.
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
            // Must be set before the controller's first frame, which destroys the piece if it has
            // no picture.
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
        // Lets ZombieStartMove run again, so it can switch to the headless walk.
        isMove = false;
        // Fills the timer, so the next ZombieAttack plays its animation without waiting.
        currentAttackInterval = attackInterval;
    }

    /// <summary>
    /// Takes health directly, past the equipment, flashes, sounds and hooks of ChangeHealth. The
    /// default 5 every 0.2 s empties 60 health in about 2.4 s.
    /// </summary>
    public virtual void ZombieDying()
    {
        loseHeadReduceHealthCurrentInterval += Time.deltaTime;
        if (loseHeadReduceHealthCurrentInterval < loseHeadReduceHealthInterval) return;
        loseHeadReduceHealthCurrentInterval = 0f;
        currentHealth -= loseHeadReduceHealthValue;
        if (currentHealth <= 0) Death();
    }
}
