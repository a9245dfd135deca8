using Loam;

namespace Game;

/// <summary>Layer names and which layers meet, set once per level.</summary>
public static class GamePhysics
{
    public static void Configure()
    {
        foreach (var (index, name) in Layers.Names) Physics2D.SetLayerName(index, name);
        // Cells care about zombies and carried things only; shots and plants meet zombies, not each other.
        Physics2D.IgnoreLayerCollision(Layers.Lawn, Layers.PlantBullet);
        Physics2D.IgnoreLayerCollision(Layers.Lawn, Layers.Plant);
        Physics2D.IgnoreLayerCollision(Layers.Lawn, Layers.Lawn);
        Physics2D.IgnoreLayerCollision(Layers.PlantBullet, Layers.PlantBullet);
        Physics2D.IgnoreLayerCollision(Layers.PlantBullet, Layers.Plant);
        Physics2D.IgnoreLayerCollision(Layers.Zombie, Layers.Zombie);
        Physics2D.IgnoreLayerCollision(Layers.Plant, Layers.Plant);
        // What a hand carries is sensed by the cells and the lawn, and by zombie shots; nothing else.
        foreach (var layer in new[] { Layers.Default, Layers.Plant, Layers.PlantBullet, Layers.Hand, Layers.Zombie, Layers.Garvok })
            Physics2D.IgnoreLayerCollision(Layers.Hand, layer);
        // Zombie shots look for plants and carried plants only.
        foreach (var layer in new[] { Layers.Default, Layers.PlantBullet, Layers.Zombie, Layers.Lawn, Layers.Garvok, Layers.ZombieBullet })
            Physics2D.IgnoreLayerCollision(Layers.ZombieBullet, layer);
    }
}
