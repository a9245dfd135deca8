using Audio.Manager;
using Grass.Controller;
using Loam;

namespace Content.Lawn;

/// <summary>
/// The defeat: the sting sounds, night falls over the lawn while the winning zombie, still lit, lurches a step
/// towards us at the door, and the dark deepens just before the game-over box opens at the end.
/// </summary>
public static class DefeatTimeline
{
    public const float Length = PlantHomeLineController.OpenGameOverDelay;
    public const float DuskAlpha = 0.78f;
    public const float DuskIn = 1.6f;
    public const float DeepenAt = 3.6f;
    public const float DeepAlpha = 0.9f;
    public const float StepInScale = 1.15f;
    public const float StepInTime = 0.7f;

    public static TimelineAsset Build(AudioClip? sting) => new TimelineAsset("GameOver")
        .At(0f, _ => AudioManager.Instance?.PlayOneShot(sting, -1, 0, 1))
        .Tween(0f, p => Dusk(p)?.FadeTo(DuskAlpha, DuskIn).SetEase(Ease.OutQuad))
        .Tween(0f, p => Winner(p)?.ScaleTo(StepInScale, StepInTime).SetEase(Ease.OutBack))
        .Tween(DeepenAt, p => Dusk(p)?.FadeTo(DeepAlpha, Length - DeepenAt).SetEase(Ease.InQuad))
        .SetLength(Length);

    static SpriteRenderer? Dusk(TimelinePlayer player) =>
        player.transform.Find(LawnGuards.DuskName)?.gameObject.GetComponent<SpriteRenderer>();

    static Transform? Winner(TimelinePlayer player)
    {
        var zombie = player.transform.parent?.gameObject.GetComponent<PlantHomeLineController>()?.gameOverZombieObj;
        return zombie.IsAlive() ? zombie!.transform : null;
    }
}
