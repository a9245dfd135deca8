namespace Hand.Enum;

/// <summary>What a hand carries.</summary>
public enum HandItemType
{
    None = 0,
    Plant = 1,
    Shovel = 2,
}
