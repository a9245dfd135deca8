using System.Numerics;
using Content.Cards;
using Game;
using Loam;
using Order = Hud.LevelUpdateOrder;

namespace Content.Scenes;

/// <summary>
/// The player's side of "Level1": the sun, the card slot, the hand with its preview, and the interface managers,
/// on the scene's manager object in the level's update order; and the trigger over the whole lawn.
/// </summary>
public static class PlayerSide
{
    /// <summary>
    /// The tables are balanced for about 150 to start: three lanterns (50 each) before the first zombie arrives at
    /// 25 s, and the falling sun paying for the first berry pitcher as it reaches the lawn.
    /// </summary>
    public const int StartSun = 150;

    /// <summary>Adds the managers after the battle's own. The sun looks at presses before the hand acts on them.</summary>
    public static void AddManagers(SceneObject managers, Plant.PlantManager plants)
    {
        plants.shovelPrefab = Resources.Load<SceneObject>(HandTemplates.Shovel);

        var sun = Order.Add<Hud.SunManager>(managers);
        sun.sunValue = StartSun;
        sun.sunPrefab = Resources.Load<SceneObject>(Templates.Sun);

        Order.Add<CardSlot.CardSlotManager>(managers);
        Order.Add<CardSlot.CardClickManager>(managers).cardNotAvailableSound = Clip(HandSounds.NotAvailable);
        Order.Add<Grass.Manager.TempPlantManager>(managers).lightMaterial = HandTemplates.CreateHighlightMaterial();

        var hand = Order.Add<Hand.HandManager>(managers);
        hand.placePlantSound = Clip(HandSounds.PlacePlant);
        hand.placeShovelSound = Clip(HandSounds.Dig);
        hand.takePlantSound = Clip(HandSounds.TakePlant);
        hand.takeShovelSound = Clip(HandSounds.TakeShovel);
        hand.putDownSound = Clip(HandSounds.PutDown);

        Order.Add<Hud.HudManager>(managers).boxOpenSound = Resources.Load<AudioClip>(Sounds.PanelWhoosh);
        Order.Add<Hud.HudInitController>(managers);
    }

    /// <summary>One trigger over the rows: a carried plant leaving it loses its preview.</summary>
    public static void AddLawnArea()
    {
        var area = new SceneObject("LawnArea") { layer = Layers.Lawn };
        float top = LawnLayout.RowY[0] + LawnLayout.RowHeight / 2f;
        float bottom = LawnLayout.RowY[^1] - LawnLayout.RowHeight / 2f;
        area.transform.position = new Vector3((LawnLayout.LawnLeft + LawnLayout.LawnRight) / 2f, (top + bottom) / 2f, 0f);
        var trigger = area.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(LawnLayout.LawnRight - LawnLayout.LawnLeft, top - bottom);
        area.AddComponent<Grass.Controller.AllTriggerController>();
    }

    private static AudioClip? Clip(string name) => Resources.Load<AudioClip>(HandSounds.Audio(name));
}
