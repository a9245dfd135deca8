using CardSlot;
using Garvok.Manager;
using Hand;
using Hud;
using Loam;
using Zombie.Manager;

namespace Battle.Tests.Flow;

/// <summary>The level and the development scenes built on it create and step their managers in the one listed order.</summary>
public class UpdateOrderTests
{
    [Theory]
    [InlineData(Content.Scenes.Level1Scene.Name)]
    [InlineData(Content.Scenes.ShowcaseScene.Name)]
    [InlineData(Content.Scenes.GarvokStageScene.Name)]
    [InlineData(Content.Scenes.MowerRunScene.Name)]
    [InlineData(Content.Scenes.BossStageScene.Name)]
    public void The_managers_step_in_the_levels_update_order(string scene)
    {
        var test = LevelFixture.StartScene(scene);
        test.Step();
        var listed = LevelUpdateOrder.Managers.Select(e => e.type).ToList();

        // Every listed manager is in the scene once, and each holder has them in the listed order.
        var holders = new[] { "GameManager", "GarvokManager" }.Select(n => SceneObject.Find(n)!).ToArray();
        var created = holders.Select(h => h.Components.Select(c => c.GetType()).Where(listed.Contains).ToList()).ToArray();
        Assert.Equal(listed.OrderBy(t => t.Name), created.SelectMany(c => c).OrderBy(t => t.Name));
        foreach (var onHolder in created) Assert.Equal(onHolder.OrderBy(listed.IndexOf), onHolder);

        var order = new List<Component>();
        test.Host.CopyUpdateOrder(order);
        var stepping = order.Select(c => c.GetType()).Where(listed.Contains).ToArray();
        // The battle, then the sun before the hand, the card slot before the hand and the interface, the hand before
        // the interface, Garvok after the player, the pause last.
        Assert.Equal(new[]
        {
            typeof(ZombieTurnManager), typeof(SunManager), typeof(CardSlotManager), typeof(HandManager),
            typeof(HudManager), typeof(HudInitController), typeof(GarvokManager), typeof(GarvokHandManager),
            typeof(PauseController),
        }, stepping);
    }
}
