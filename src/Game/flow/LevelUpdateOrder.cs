using Audio.Manager;
using CardSlot;
using Garvok.Manager;
using Garvok.Utils;
using Grass.Manager;
using Hand;
using Loam;
using Plant;
using Zombie.Manager;

namespace Hud;

/// <summary>
/// The level's managers in the one order they are created in. The engine runs creation hooks, first frames and
/// per-frame steps in creation order, so this is also the order of their steps. Each entry says why it stands
/// where it does; "free" marks a place no hook depends on, kept so that a seeded level plays as it always has.
/// The level scene adds its managers through <see cref="Add{T}"/>, which refuses one added out of this order; a
/// scene may leave some out.
/// </summary>
public static class LevelUpdateOrder
{
    public readonly record struct Entry(Type type, string why);

    public static readonly IReadOnlyList<Entry> Managers = new Entry[]
    {
        new(typeof(GameManager), "first: creating it loads the tables, which every manager after it reads"),
        new(typeof(LevelStatistics), "no hooks; there before anything it counts can happen"),
        new(typeof(Utils.MainController), "free: it only sets the frame rate"),
        new(typeof(AudioManager), "makes its channels at creation, before the first frame of any manager that plays a sound"),
        new(typeof(GrassManager), "free (no hooks): the board, before what stands on it"),
        new(typeof(PlantManager), "its first frame prepares the plant templates; free against the board"),
        new(typeof(ZombieManager), "its first frame prepares the zombie templates and equipment; free against the plants"),
        new(typeof(ZombieTurnManager), "its step releases zombies; the battle steps before the player's side, which answers this frame's lawn"),
        new(typeof(SunManager), "first of the player's side: it looks at a press before the hand acts on it"),
        new(typeof(CardSlotManager), "its first frame makes the cards and has the interface build the card slot box; its cool-down step comes before the hand charges a card"),
        new(typeof(CardClickManager), "free (no hooks): the card and shovel buttons call it"),
        new(typeof(TempPlantManager), "free (no hooks): the player's preview, before the hand that fills it"),
        new(typeof(HandManager), "after the sun (a press on a sun is the sun's) and the cool-down step (a card charged now starts its whole cool-down)"),
        new(typeof(HudManager), "after the hand: the tooltip shows this frame's cool-down and sun total"),
        new(typeof(HudInitController), "after the card slot: its first frame puts the card slot box on the root, and its step refreshes the slot after the cool-downs and the hand"),
        new(typeof(GarvokManager), "Garvok after the player's side: his box turns from the pointer's cell by the hand's state after its step"),
        new(typeof(GarvokUtils), "free (no hooks)"),
        new(typeof(GarvokBehaviorManager), "free: it only switches itself off until his entrance"),
        new(typeof(GarvokTempPlantManager), "his preview registers before his hand, as the player's does"),
        new(typeof(GarvokHandManager), "after the player's hand: on one frame the player's planting on a cell comes first"),
        new(typeof(PauseController), "last: it pauses or speeds up once every manager has stepped, and sees this frame's end boxes"),
    };

    // Where the scene being built has got to in the list; each scene starts from the top.
    private sealed class Progress { public int last = -1; }

    private static readonly SceneSlot<Progress> Built = new();

    /// <summary>The manager's place in <see cref="Managers"/>, or -1.</summary>
    public static int IndexOf(Type type)
    {
        for (int i = 0; i < Managers.Count; i++)
            if (Managers[i].type == type) return i;
        return -1;
    }

    /// <summary>
    /// Adds the manager to <paramref name="holder"/>. Throws when it is not in the list or when a manager that comes
    /// after it has already been added to this scene, so a scene cannot quietly change the level's order.
    /// </summary>
    public static T Add<T>(SceneObject holder) where T : Component, new()
    {
        int index = IndexOf(typeof(T));
        if (index < 0) throw new InvalidOperationException($"{typeof(T).Name} is not in the level's update order.");
        var progress = Built.Value ??= new Progress();
        if (index <= progress.last)
            throw new InvalidOperationException(
                $"{typeof(T).Name} is added after {Managers[progress.last].type.Name}, which the level's update order puts after it " +
                $"({Managers[progress.last].type.Name}: {Managers[progress.last].why}).");
        progress.last = index;
        return holder.AddComponent<T>();
    }
}
