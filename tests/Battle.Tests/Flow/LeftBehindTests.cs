using System.Reflection;
using Hud;
using Loam;
using Loam.Testing;

namespace Battle.Tests.Flow;

/// <summary>
/// The level's managers and interface boxes belong to the host and scene that made them: whatever comes after
/// the level finds its own or none, never the level's.
/// </summary>
public class LeftBehindTests
{
    public enum After { NewHost, TitleScene, LevelAgain }

    [Theory]
    [InlineData(After.NewHost)]
    [InlineData(After.TitleScene)]
    [InlineData(After.LevelAgain)]
    public void What_follows_a_level_never_sees_its_managers_or_boxes(After after)
    {
        var level = LevelFixture.Start();
        level.Step();
        var old = Registered();
        // Every manager of the level and every box it builds, so the checks below are about something.
        Assert.Empty(old.Where(kv => kv.Value == null).Select(kv => kv.Key).Except(TitleOnly));

        switch (after)
        {
            case After.NewHost:
                TestHost.Create();
                break;
            case After.TitleScene:
                SceneManager.LoadScene(Content.Scenes.MainMenuScene.Name);
                level.Step(2);
                break;
            case After.LevelAgain:
                SceneManager.LoadScene(Content.Scenes.Level1Scene.Name);
                level.Step(2);
                break;
        }

        foreach (var (name, now) in Registered())
        {
            if (after == After.NewHost) Assert.True(now == null, name + " outlived its host");
            else if (now != null)
            {
                Assert.False(ReferenceEquals(now, old[name]), name + " is still the level's");
                if (now is Component c) Assert.True(c.IsAlive(), name + " is a removed component");
            }
        }
        if (after == After.LevelAgain)
        {
            Assert.NotNull(GameManager.Instance);
            Assert.NotNull(HudConstant.cardSlotBoxComponent);
        }
    }

    // Registered only by the title scene; the level leaves them empty.
    private static readonly string[] TitleOnly =
    {
        nameof(HudMainMenuInitController), nameof(EncyclopediaController), nameof(HudConstant.mainMenuBoxComponent),
    };

    /// <summary>Every level singleton's instance, Garvok's preview registration and every interface box, by name.</summary>
    private static Dictionary<string, object?> Registered()
    {
        var found = new Dictionary<string, object?>();
        foreach (var type in typeof(GameManager).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !IsLevelSingleton(type)) continue;
            var instance = type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!;
            found[type.Name] = instance.GetValue(null);
        }
        found["PlacementPreviews.Garvok"] = Grass.Manager.PlacementPreviews.Garvok;
        foreach (var box in typeof(HudConstant).GetProperties(BindingFlags.Public | BindingFlags.Static))
            found[box.Name] = box.GetValue(null);
        return found;
    }

    private static bool IsLevelSingleton(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Game.LevelSingleton<>)) return true;
        return false;
    }
}
