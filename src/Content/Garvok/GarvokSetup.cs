using System.Numerics;
using Garvok.Manager;
using Garvok.Utils;
using Loam;
using Order = Hud.LevelUpdateOrder;

namespace Content.Garvok;

/// <summary>
/// Garvok's part of "Level1": his body waiting just past the right edge of the lawn, and his managers on an
/// object of their own, whose audio source is his voice (the mixer keeps it at the voice volume).
/// </summary>
public static class GarvokSetup
{
    /// <summary>Where he waits for his entrance: on row 2, just out of sight.</summary>
    public static readonly Vector3 Offstage = new(10.7f, GarvokManager.EntrancePoint.Y, 0f);

    public static GarvokManager Add(Audio.Manager.AudioManager audio)
    {
        var template = Resources.Load<SceneObject>(GarvokTemplates.Body)!;
        var body = SceneObject.Instantiate(template, Offstage);
        body.name = "Garvok";

        var holder = new SceneObject("GarvokManager");
        var voice = holder.AddComponent<AudioSource>();
        audio.garvokSayAudioSource = voice;
        var manager = Order.Add<GarvokManager>(holder);
        manager.garvokObj = body;
        manager.garvokFunctionObj = Resources.Load<SceneObject>(GarvokTemplates.Function);
        Order.Add<GarvokUtils>(holder);
        Order.Add<GarvokBehaviorManager>(holder);
        AddHand(holder);
        manager.trickKit = new global::Garvok.Entity.GarvokTrickKit
        {
            coinSound = Resources.Load<AudioClip>(GarvokFx.CoinSound),
            coinLossSound = Resources.Load<AudioClip>(GarvokFx.CoinLossSound),
            rollSound = Resources.Load<AudioClip>(GarvokFx.RollSound),
            shotSound = Resources.Load<AudioClip>(GarvokFx.ShotSound),
            vanishSound = Resources.Load<AudioClip>(GarvokFx.VanishSound),
            rollDustPrefab = Resources.Load<SceneObject>(GarvokFx.RollDust),
            vanishPrefab = Resources.Load<SceneObject>(GarvokFx.Vanish),
            feetBelow = GarvokTemplates.FeetBelow,
        };
        return manager;
    }

    // His own hand and preview: the player's shovel and plants and most of the hand's sounds, his own highlight, a
    // sparkle for a planting he charges and the soil and sparkle where he digs and plants.
    private static void AddHand(SceneObject holder)
    {
        Order.Add<GarvokTempPlantManager>(holder).lightMaterial = GarvokFx.CreateHighlightMaterial();
        var hand = Order.Add<GarvokHandManager>(holder);
        hand.digEffectPrefab = Resources.Load<SceneObject>(GarvokFx.SoilPuff);
        hand.plantEffectPrefab = Resources.Load<SceneObject>(GarvokFx.Sparkle);
        hand.placePlantSound = Resources.Load<AudioClip>(GarvokFx.SparkleSound);
        hand.placeShovelSound = Clip(Cards.HandSounds.Dig);
        hand.takePlantSound = Clip(Cards.HandSounds.TakePlant);
        hand.takeShovelSound = Clip(Cards.HandSounds.TakeShovel);
        hand.putDownSound = Clip(Cards.HandSounds.PutDown);
    }

    private static AudioClip? Clip(string name) => Resources.Load<AudioClip>(Cards.HandSounds.Audio(name));
}
