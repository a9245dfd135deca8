using Content.Art;
using Content.Garvok.Art;
using Content.Garvok.Sound;
using Loam;

namespace Content.Garvok;

/// <summary>
/// What Garvok's tricks spawn and play, by resource path, and the look of the plant under his shovel. Effects are
/// made at a point and remove themselves: the soil puff and the sparkle where a plant stands (its feet), the roll
/// dust at his feet, the vanish where his body is (his middle).
/// </summary>
public static class GarvokFx
{
    public const string Bullet = Game.ResourcePaths.GarvokBulletRoot + "PeaBullet";

    public const string SoilPuff = "Prefabs/GarvokFx/SoilPuff";
    public const string Sparkle = "Prefabs/GarvokFx/Sparkle";
    public const string RollDust = "Prefabs/GarvokFx/RollDust";
    public const string Vanish = "Prefabs/GarvokFx/Vanish";
    /// <summary>Where his shot meets a zombie; the shot spawns it itself.</summary>
    public const string ShotHit = "Prefabs/GarvokFx/ShotHit";

    public const string CoinSound = "Audio/" + GarvokSounds.Coin;
    public const string CoinLossSound = "Audio/" + GarvokSounds.CoinLoss;
    public const string RollSound = "Audio/" + GarvokSounds.Roll;
    public const string ShotSound = "Audio/" + GarvokSounds.Shot;
    public const string VanishSound = "Audio/" + GarvokSounds.Vanish;
    public const string SparkleSound = "Audio/" + GarvokSounds.Sparkle;

    /// <summary>A little brightening on top of the glaze, less than the player's, whose look is brightness alone.</summary>
    public const float HighlightValue = 1.2f;

    /// <summary>
    /// The plant his shovel hovers over: glazed plum in its shadows and brass in its lights, so it reads as his
    /// pick and never as the player's plain brightening.
    /// </summary>
    public static Material CreateHighlightMaterial()
    {
        var m = new Material("GarvokHighlight");
        m.SetFloat("_Value", HighlightValue);
        m.SetFloat(SpriteTint.Property, SpriteTint.Pack(GarvokColors.Pocket, GarvokColors.Brass));
        return m;
    }
}
