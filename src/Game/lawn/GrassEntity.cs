using Loam;

namespace Grass.Entity;

/// <summary>The board: the lawn map's cells, one zombie list per row and one mower flag per row.</summary>
public class GrassEntity
{
    public const int RowCount = Game.LawnLayout.Rows;
    public const int ColumnCount = Game.LawnLayout.Columns;

    public readonly GrassPlantEntity[,] grassPlantArr = new GrassPlantEntity[RowCount, ColumnCount];
    public readonly List<GrassZombieEntity> grassZombieList = new();
    public readonly List<bool> grassLawnMowerList = new();

    public GrassEntity()
    {
        for (int r = 0; r < RowCount; r++)
            for (int c = 0; c < ColumnCount; c++)
                grassPlantArr[r, c] = new GrassPlantEntity(r, c);
        // Filled in row order, so a position in either list is the row index that the lookups use.
        for (int r = 0; r < RowCount; r++) grassZombieList.Add(new GrassZombieEntity(r));
        for (int r = 0; r < RowCount; r++) grassLawnMowerList.Add(true);
    }

    /// <summary>
    /// Rows 0 to 4 and columns 0 to 8 pass; (5, 0) and (0, -1) do not. Callers put it before the
    /// array access, which &amp;&amp; or an early return then skips.
    /// </summary>
    public static bool IsOnBoard(int rowIndex, int columnIndex) =>
        rowIndex is >= 0 and < RowCount && columnIndex is >= 0 and < ColumnCount;

    public bool Check(SceneObject? plant, int rowIndex, int columnIndex) => IsOnBoard(rowIndex, columnIndex) && plant.IsAlive();

    public bool CanPlace(SceneObject? plant, int rowIndex, int columnIndex) =>
        Check(plant, rowIndex, columnIndex) && grassPlantArr[rowIndex, columnIndex].CanPlace(plant);

    public bool PlacePlant(SceneObject? plant, int rowIndex, int columnIndex) =>
        Check(plant, rowIndex, columnIndex) && grassPlantArr[rowIndex, columnIndex].Place(plant!);

    public SceneObject? GetPlantByIndex(int rowIndex, int columnIndex) =>
        IsOnBoard(rowIndex, columnIndex) ? grassPlantArr[rowIndex, columnIndex].Plant : null;

    /// <summary>Takes the cell's plant off the board and hands it back; null when there was none.</summary>
    public SceneObject? RemovePlant(int rowIndex, int columnIndex)
    {
        if (!IsOnBoard(rowIndex, columnIndex)) return null;
        var cell = grassPlantArr[rowIndex, columnIndex];
        var plant = cell.Plant;
        if (plant == null) return null;
        return cell.plantObjList.Remove(plant) ? plant : null;
    }

    /// <summary>
    /// The zombie's rowIndex must be set before this call; with a row off the board it is ignored
    /// without an error.
    /// </summary>
    public void AddZombie(SceneObject? zombieObj)
    {
        var zombie = zombieObj.IsAlive() ? zombieObj!.GetComponent<Zombie.Entity.ZombieEntity>() : null;
        if (zombie == null || zombie.rowIndex < 0 || zombie.rowIndex >= RowCount) return;
        grassZombieList[zombie.rowIndex].AddZombie(zombieObj!);
    }

    /// <summary>
    /// Searches only the row the zombie names now, so it must run before rowIndex is changed.
    /// </summary>
    public bool RemoveZombie(SceneObject? zombieObj)
    {
        var zombie = zombieObj?.GetComponent<Zombie.Entity.ZombieEntity>();
        if (zombie == null || zombie.rowIndex < 0 || zombie.rowIndex >= RowCount) return false;
        return grassZombieList[zombie.rowIndex].RemoveZombie(zombieObj!);
    }

    /// <summary>Takes a zombie out of every row, whatever its row index now says.</summary>
    public void ForgetZombie(SceneObject zombieObj)
    {
        foreach (var row in grassZombieList) row.RemoveZombie(zombieObj);
    }

    public void ZombieWrap(SceneObject? zombieObj, int rowIndex)
    {
        var zombie = zombieObj?.GetComponent<Zombie.Entity.ZombieEntity>();
        if (zombie == null) return;
        // The old rowIndex selects the list to leave, so this comes before the assignment. Moving
        // from row 1 to -1 takes the zombie out of list 1 and files it nowhere.
        if (zombie.rowIndex is >= 0 and < RowCount) grassZombieList[zombie.rowIndex].RemoveZombie(zombieObj!);
        zombie.rowIndex = rowIndex;
        if (rowIndex is >= 0 and < RowCount) grassZombieList[rowIndex].zombieObjList.Add(zombieObj!);
    }

    /// <summary>The zombies of a row in joining order, read-only; empty for a row off the board.</summary>
    public IReadOnlyList<SceneObject> ZombiesInRow(int rowIndex) =>
        rowIndex is >= 0 and < RowCount ? grassZombieList[rowIndex].Zombies : Array.Empty<SceneObject>();

    /// <summary>Whether the row (any row for -1) holds a zombie worth shooting at; falling zombies do not count.</summary>
    public bool HasZombieByRow(int rowIndex)
    {
        if (rowIndex == -1)
        {
            foreach (var row in grassZombieList)
                if (row.HasTarget()) return true;
            return false;
        }
        return rowIndex is >= 0 and < RowCount && grassZombieList[rowIndex].HasTarget();
    }

    /// <summary>
    /// The zombie in the lowest column; ties go to the lowest row, then to the one that joined first. Falling
    /// zombies are passed over.
    /// </summary>
    public Zombie.Entity.ZombieEntity? GetNearestZombie()
    {
        Zombie.Entity.ZombieEntity? result = null;
        // Above every board column (0 to 8), so the first eligible zombie on the board is
        // accepted.
        int best = 99;
        foreach (var row in grassZombieList)
        {
            if (row.IsEmpty()) continue;
            foreach (var obj in row.zombieObjList)
            {
                var z = obj.GetComponent<Zombie.Entity.ZombieEntity>();
                // Column -1 is skipped because it would beat every real column. The >= keeps the
                // earlier zombie on a tie: columns 4, 4, 2 in rows 0, 2, 3 give row 0, then no
                // change, then row 3.
                if (z == null || !z.IsTarget || z.columnIndex == -1 || z.columnIndex >= best) continue;
                result = z;
                best = z.columnIndex;
            }
        }
        return result;
    }

    /// <summary>
    /// The row is not range-checked; an index outside 0 to 4 throws.
    /// </summary>
    public bool HasLawnMower(int rowIndex) => grassLawnMowerList[rowIndex];

    /// <summary>
    /// True only for the call that clears the flag, so a caller can act once per mower; later calls
    /// for that row return false while the flag stays cleared.
    /// </summary>
    public bool LoseLawnMower(int rowIndex)
    {
        if (!grassLawnMowerList[rowIndex]) return false;
        grassLawnMowerList[rowIndex] = false;
        return true;
    }

    public int GetLawnMowerCount() => grassLawnMowerList.Count(static m => m);
}
