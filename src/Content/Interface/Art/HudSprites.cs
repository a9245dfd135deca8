namespace Content.Interface.Art;

/// <summary>
/// Names of the interface sprites in the atlas, and the border insets of those the toolkit stretches as nine-slice
/// panels. Every sprite is sized in design pixels (800 × 600) and pivoted at its centre; the toolkit places it by its box.
/// </summary>
public static class HudSprites
{
    /// <summary>Pure white, tinted for masks, dims and plain bars.</summary>
    public const string White = "Hud/White";

    public const string SlotPlank = "Hud/SlotPlank";
    public const string SunDisc = "Hud/SunDisc";
    public const string SunPlate = "Hud/SunPlate";
    public const string CardTag = "Hud/CardTag";

    /// <summary>The card tag's silhouette in solid ink: the unavailable mask and the cool-down fill.</summary>
    public const string CardShade = "Hud/CardShade";

    // Worn by a card while a trick holds: beside a cheaper or dearer cost, and over a changed or emptied cool-down.
    public const string CostDown = "Hud/CostDown";
    public const string CostUp = "Hud/CostUp";
    public const string CoolClock = "Hud/CoolClock";
    public const string CoolNone = "Hud/CoolNone";

    public const string ShovelSlot = "Hud/ShovelSlot";
    public const string Shovel = "Hud/Shovel";

    public const string Tooltip = "Hud/Tooltip";
    public const string Parchment = "Hud/Parchment";
    public const string WoodPanel = "Hud/WoodPanel";
    public const string ButtonWood = "Hud/ButtonWood";
    public const string ButtonLeaf = "Hud/ButtonLeaf";
    public const string ButtonClose = "Hud/ButtonClose";
    public const string MenuButton = "Hud/MenuButton";
    public const string PauseButton = "Hud/PauseButton";
    public const string PauseButtonOn = "Hud/PauseButtonOn";
    public const string FastButton = "Hud/FastButton";
    public const string FastButtonOn = "Hud/FastButtonOn";
    public const string ChoiceTag = "Hud/ChoiceTag";
    public const string ChoiceTagOn = "Hud/ChoiceTagOn";
    public const string PowerFrame = "Hud/PowerFrame";
    public const string PowerFrameOn = "Hud/PowerFrameOn";

    public const string VineTrack = "Hud/VineTrack";

    /// <summary>The wave bar's growing vine: shown at its own length and cut off from the right, so its leaves never smear.</summary>
    public const string VineFill = "Hud/VineFill";

    public const string WaveHead = "Hud/WaveHead";
    public const string FlagPole = "Hud/FlagPole";
    public const string Flag = "Hud/Flag";
    public const string BossTrack = "Hud/BossTrack";
    public const string BossFill = "Hud/BossFill";
    public const string BossIcon = "Hud/BossIcon";

    public const string SliderTrack = "Hud/SliderTrack";
    public const string SliderFill = "Hud/SliderFill";
    public const string SliderGrip = "Hud/SliderGrip";

    public const string SpeechBubble = "Hud/SpeechBubble";

    /// <summary>
    /// The bubble's tail. Its top <see cref="SpeechTailOverlap"/> design pixels are open parchment: laid over the
    /// bubble's bottom edge they hide that stretch of the border, so bubble and tail read as one outline.
    /// </summary>
    public const string SpeechTail = "Hud/SpeechTail";

    public const float SpeechTailOverlap = 6f;

    public const string Banner = "Hud/Banner";

    // A plant's portrait for its card and loader ("card" + the plant's id), and the power-ups' icons ("strengthen" + id).
    public const string Card1001 = "card1001";
    public const string Card1002 = "card1002";
    public const string Card1003 = "card1003";
    public const string Card1004 = "card1004";
    public const string Card1005 = "card1005";
    public const string Card1006 = "card1006";
    public const string Card1007 = "card1007";
    public const string Card1008 = "card1008";
    public const string Strengthen1 = "strengthen1";
    public const string Strengthen2 = "strengthen2";
    public const string Strengthen3 = "strengthen3";
    public const string Strengthen4 = "strengthen4";

    public static IReadOnlyList<string> Cards { get; } = new[] { Card1001, Card1002, Card1003, Card1004, Card1005, Card1006, Card1007, Card1008 };
    public static IReadOnlyList<string> PowerUps { get; } = new[] { Strengthen1, Strengthen2, Strengthen3, Strengthen4 };

    /// <summary>
    /// Border insets in design pixels (left, top, right, bottom) of the nine-slice sprites. Corners are drawn as they
    /// are; the bands between them stretch along their length only and the middle both ways, so everything with a
    /// shape (nails, rope, brackets, torn bits, leaves) sits in the corners.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (float L, float T, float R, float B)> Slices =
        new Dictionary<string, (float L, float T, float R, float B)>(StringComparer.Ordinal)
        {
            [SlotPlank] = (44, 34, 44, 34),
            [SunPlate] = (12, 9, 12, 9),
            [Tooltip] = (12, 12, 12, 12),
            [Parchment] = (36, 32, 36, 32),
            [WoodPanel] = (40, 40, 40, 40),
            [ButtonWood] = (22, 17, 22, 17),
            [ButtonLeaf] = (30, 17, 30, 17),
            [ChoiceTag] = (18, 14, 18, 14),
            [ChoiceTagOn] = (18, 14, 18, 14),
            [VineTrack] = (12, 8, 12, 8),
            [VineFill] = (8, 6, 8, 6),
            [BossTrack] = (12, 8, 12, 8),
            [BossFill] = (8, 6, 8, 6),
            [SliderTrack] = (9, 6, 9, 6),
            [SliderFill] = (9, 6, 9, 6),
            [SpeechBubble] = (30, 28, 30, 28),
            [Banner] = (72, 26, 72, 26),
        };
}
