namespace cfg;

/// <summary>Base of every table record: a record knows its own type id and links itself to other tables.</summary>
public abstract class TableRecord
{
    public abstract int GetTypeId();

    /// <summary>Fills the record's reference fields once every table exists; most records have none.</summary>
    public virtual void ResolveRef(Tables tables) { }
}
