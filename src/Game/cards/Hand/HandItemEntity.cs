using Hand.Enum;
using Loam;

namespace Hand.Entity;

/// <summary>What a hand carries: the kind, and the carried plant or shovel object (none when empty).</summary>
public class HandItemEntity
{
    public HandItemType type = HandItemType.None;
    public SceneObject? item;
}
