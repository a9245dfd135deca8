using Grass.Manager;
using Zombie.Entity;

namespace Game.Autoplay;

/// <summary>Which build plan the scripted player follows; the others let the balance tool ask what one plant is worth.</summary>
public enum ScriptedPlan
{
    Normal,
    /// <summary>Plain pitchers where the normal plan has triple pitchers: is the level won without them?</summary>
    NoTriple,
}

/// <summary>
/// What the scripted player plants next, from what a person sees on the lawn. In order of urgency: a thunder gourd
/// on a crowded row or on a zombie that has come close (an iron cap in front of that one if the gourd is not
/// ready); a pitcher in a row with more zombies coming than it has shooters; then the build plan, layer by layer,
/// filling in again whatever was lost. Each of these looks at the rows most threatened first (<see cref="Threat"/>),
/// the middle rows first among equals. It waits for whatever it wants next, short of sun or cooling down.
/// </summary>
public sealed class ScriptedStrategy
{
    public const int Lily = 1001, Pitcher = 1002, Gourd = 1003, Wall = 1004, Crusher = 1005, Triple = 1006;

    /// <summary>So many zombies on a row's stretch of lawn are worth a gourd.</summary>
    public const int Crowd = 4;
    /// <summary>A zombie left of this column is about to eat the back line: a gourd for it.</summary>
    public const int CloseColumn = 2;

    public readonly record struct Move(int plantId, int row, int column);

    /// <summary>Among rows equally threatened (an empty lawn), the middle ones first.</summary>
    static readonly int[] RowOrder = { 2, 1, 3, 0, 4 };

    /// <summary>A zombie at the house weighs this many times one at the lawn's right edge.</summary>
    public const float NearWeight = 2f;

    /// <summary>The build plan: a kind and its column, filled in across the rows before the next.</summary>
    static readonly (int id, int column)[] Plan =
    {
        (Lily, 0), (Lily, 1), (Pitcher, 2), (Pitcher, 3), (Wall, 6), (Triple, 4), (Triple, 5),
    };

    /// <summary>The normal plan with each triple pitcher a plain one: the lawn behind the walls has room for no more.</summary>
    static readonly (int id, int column)[] NoTriplePlan =
    {
        (Lily, 0), (Lily, 1), (Pitcher, 2), (Pitcher, 3), (Wall, 6), (Pitcher, 4), (Pitcher, 5),
    };

    public ScriptedPlan plan = ScriptedPlan.Normal;

    public static string Name(ScriptedPlan plan) => plan == ScriptedPlan.NoTriple ? "no-triple" : "normal";

    public static ScriptedPlan Parse(string name) => name switch
    {
        "normal" => ScriptedPlan.Normal,
        "no-triple" => ScriptedPlan.NoTriple,
        _ => throw new ArgumentException($"unknown plan '{name}' (normal, no-triple)"),
    };

    static readonly int[] ShooterColumns = { 2, 3, 4, 5 };

    /// <summary>A row under attack gets a pitcher more than it has zombies, up to this much firepower.</summary>
    public const int MaxShooters = 4;

    public Move? Next()
    {
        var grass = GrassManager.Instance;
        var slot = CardSlot.CardSlotManager.Instance;
        if (grass == null || slot == null) return null;
        var rows = RowsByThreat(grass);

        // a crowded row, or a zombie close to the back line: a gourd on it, or a crusher in front of the closest
        if (Danger(grass, rows) is { } danger)
        {
            if (Ready(slot, Gourd) && FreeNear(grass, danger.row, danger.column) is { } g) return new Move(Gourd, danger.row, g);
            if (danger.close && Ready(slot, Crusher) && FreeNear(grass, danger.row, danger.column) is { } c) return new Move(Crusher, danger.row, c);
            if (slot.FindCard(Gourd) is { isCoolDown: false }) return null; // saving up for it
        }

        foreach (int row in rows)
        {
            int coming = OnLawn(grass, row).Count();
            if (coming == 0 || Firepower(grass, row) >= Math.Min(MaxShooters, coming)) continue;
            if (!Ready(slot, Pitcher)) return null;
            foreach (int column in ShooterColumns)
                if (grass.GetPlantByIndex(row, column) == null) return new Move(Pitcher, row, column);
        }

        return FromPlan(grass, slot, rows, plan == ScriptedPlan.NoTriple ? NoTriplePlan : Plan);
    }

    // The plan in its order: what comes next is waited for, whether it is short of sun or cooling down.
    private static Move? FromPlan(GrassManager grass, CardSlot.CardSlotManager slot, int[] rows, (int id, int column)[] plan)
    {
        foreach (var (id, column) in plan)
            foreach (int row in rows)
            {
                if (grass.GetPlantByIndex(row, column) != null) continue;
                return Ready(slot, id) ? new Move(id, row, column) : null;
            }
        return null;
    }

    private static bool Ready(CardSlot.CardSlotManager slot, int id) => slot.FindCard(id)?.IsAvailable() == true;

    private readonly record struct Hazard(int row, int column, bool close);

    /// <summary>The most threatened row that is crowded or has a zombie close to the house, and the column of its front zombie.</summary>
    private static Hazard? Danger(GrassManager grass, int[] rows)
    {
        foreach (int row in rows)
        {
            var walkers = OnLawn(grass, row).Where(z => z.id != Zombie.Entity.Zombies.Zombie2007.BossId).ToList();
            if (walkers.Count == 0) continue;
            var front = walkers.MinBy(z => z.transform.position.X)!;
            int column = Math.Clamp((int)MathF.Round((front.transform.position.X - LawnLayout.FirstColumnX) / LawnLayout.ColumnWidth), 0, LawnLayout.Columns - 1);
            bool close = column < CloseColumn;
            if (walkers.Count >= Crowd || close) return new Hazard(row, column, close);
        }
        return null;
    }

    /// <summary>
    /// How hard a row is pressed: the health (equipment included) of its zombies on the lawn, each weighed up to
    /// <see cref="NearWeight"/> times as it nears the house, over one plus the row's firepower.
    /// </summary>
    public static float Threat(GrassManager grass, int row)
    {
        float pressure = 0f;
        foreach (var z in OnLawn(grass, row))
        {
            float near = Math.Clamp((LawnLayout.LawnRight - z.transform.position.X) / (LawnLayout.LawnRight - LawnLayout.LawnLeft), 0f, 1f);
            int health = Math.Max(0, z.currentHealth) + (z.hasEquipment ? Math.Max(0, z.equipment.currentHealth) : 0);
            pressure += health * (1f + (NearWeight - 1f) * near);
        }
        return pressure / (1 + Firepower(grass, row));
    }

    /// <summary>The rows, most threatened first; ties keep <see cref="RowOrder"/>.</summary>
    public static int[] RowsByThreat(GrassManager grass)
    {
        var threat = new float[Game.LawnLayout.Rows];
        foreach (int row in RowOrder) threat[row] = Threat(grass, row);
        // a stable sort: equal rows stay in the middle-first order
        return RowOrder.OrderByDescending(r => threat[r]).ToArray();
    }

    /// <summary>A free cell on the zombie's column or just beside it, ahead first.</summary>
    private static int? FreeNear(GrassManager grass, int row, int column)
    {
        foreach (int c in new[] { column, column - 1, column + 1 })
            if (c is >= 0 and < 9 && grass.GetPlantByIndex(row, c) == null) return c;
        return null;
    }

    private static IEnumerable<ZombieEntity> OnLawn(GrassManager grass, int row)
    {
        foreach (var obj in grass.ZombiesInRow(row))
            if (obj.GetComponent<ZombieEntity>() is { IsTarget: true } z && z.transform.position.X < LawnLayout.LawnRight + 0.3f)
                yield return z;
    }

    /// <summary>The row's shooters, a triple pitcher counting for three.</summary>
    private static int Firepower(GrassManager grass, int row)
    {
        int power = 0;
        for (int c = 0; c < LawnLayout.Columns; c++)
            power += grass.GetPlantByIndex(row, c)?.GetComponent<Plant.Entity.PlantEntity>()?.id switch { Pitcher => 1, Triple => 3, _ => 0 };
        return power;
    }
}
