using Grass.Manager;
using Loam;

namespace Grass.Controller;

/// <summary>
/// The line behind the mowers. A living zombie that reaches it has won: it leaves every row, cannot be hurt, is
/// pulled onto the threshold ("HomePoint") and drawn above the darkening lawn; the defeat timeline plays once, the
/// zombie starts eating 3 s later and the game-over box opens 5 s after it arrived. Plant shots that get this far
/// vanish here.
/// </summary>
public class PlantHomeLineController : Component
{
    public const float EatDelay = 3f;
    public const float OpenGameOverDelay = 5f;

    public SceneObject? gameOverTimeline;
    public bool gameOverFlag;
    public SceneObject? gameOverZombieObj;

    /// <summary>The draw band of a zombie that has reached the house, above the darkened lawn; set by the scene.</summary>
    public int arrivedSortingOrder;

    private readonly List<Held<Zombie.Entity.ZombieEntity>> _arrived = new();

    /// <summary>The game-over box has been asked for.</summary>
    public bool GameOverShown { get; private set; }

    protected override void OnTriggerEnter(Collider2D other)
    {
        var obj = other.gameObject;
        if (!obj.IsAlive()) return;
        if (obj.tag == Game.Tags.Zombie) Arrive(obj);
        else if (obj.tag == Game.Tags.PlantBullet) SceneObject.Destroy(obj);
    }

    private void Arrive(SceneObject zombieObj)
    {
        var zombie = zombieObj.GetComponent<Zombie.Entity.ZombieEntity>();
        if (zombie == null || zombie.loseHead || zombie.isDeath) return;
        // Leaving the line and touching it again is no second arrival: it would be pulled back and its calls doubled.
        foreach (var arrived in _arrived)
            if (arrived.Is(zombie)) return;
        _arrived.Add(new Held<Zombie.Entity.ZombieEntity>(zombie));
        gameOverZombieObj = zombieObj;
        GrassManager.Instance?.ZombieWrap(zombieObj, -1);
        zombie.isInvincible = true;
        var point = transform.Find("HomePoint");
        if (point != null) zombieObj.transform.position = point.position;
        zombieObj.GetComponent<Zombie.Controller.ZombieSortingController>()?.Spotlight(arrivedSortingOrder);
        Invoke(nameof(ZombieEat), EatDelay);
        Invoke(nameof(OpenGameOverUI), OpenGameOverDelay);
        GameOver();
    }

    public void GameOver()
    {
        if (gameOverFlag) return;
        // No card or shovel can be taken any more, and what the hand holds can no longer be planted or paid for.
        Hud.HudConstant.cardSlotBoxComponent?.RemoveFromParent();
        Hand.HandManager.Instance?.Stop();
        gameOverFlag = true;
        Hud.HudManager.Instance?.EndLevel();
        gameOverTimeline?.GetComponent<TimelinePlayer>()?.Play();
    }

    public void ZombieEat()
    {
        if (!gameOverZombieObj.IsAlive()) return;
        var zombie = gameOverZombieObj!.GetComponent<Zombie.Entity.ZombieEntity>();
        if (zombie == null) return;
        zombie.disabledMove = true;
        // The stride under way would otherwise carry it on while it bites.
        zombie.ZombieStopMove();
        var animator = gameOverZombieObj.GetComponent<Animator>();
        if (animator != null && animator.HasState(0, "Attack")) animator.Play("Attack");
    }

    public void OpenGameOverUI()
    {
        // Every zombie that arrives asks for the box; it opens once.
        if (GameOverShown) return;
        GameOverShown = true;
        Hud.HudManager.Instance?.OpenGameOver();
    }
}
