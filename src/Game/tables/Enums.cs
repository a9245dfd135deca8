namespace cfg.lwn
{
    public enum PlantType
    {
        PRODUCE = 1,
        BATTLE = 2,
        GUARD = 3,
        EXPENDABLE = 4,
        SPECIAL = 5,
    }

    /// <summary>The four dialogue tables, in table order.</summary>
    public enum GarvokSayType
    {
        Normal = 0,
        Effect = 1,
        Select = 2,
        Option = 3,
    }

    /// <summary>How a line's follow-up group is scheduled.</summary>
    public enum GarvokNextType
    {
        Immediate = 0,
        GlobalQueue = 1,
        TypeQueue = 2,
    }
}

namespace cfg.item
{
    public enum EQuality
    {
        WHITE = 1,
        BLUE = 2,
        PURPLE = 3,
        RED = 4,
    }
}
