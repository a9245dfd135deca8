namespace cfg;

/// <summary>
/// A table the level cannot run without is empty or lacks a record it needs (no plants, no zombies, no waves,
/// no difficulty 1). The tables themselves load; the level refuses to start on them.
/// </summary>
public sealed class MissingRecordsException(string reason) : Exception(reason);
