namespace Content.Garvok.Art;

/// <summary>How a skin draws his face, hat and front arm.</summary>
internal enum EyeShape { Open, Closed, Wink, Squint, Droopy, Up, Smug }

internal enum MouthKind { Grin, Talk, Smirk, Shout, Laugh, Frown, Flat }

internal enum ArmPose { Rest, Raised, Belly, HatTip, Chin }

/// <summary>One skin: the mood of every part, and the extras (tears, sparkles, the glum tint, a tipped hat).</summary>
internal sealed record GarvokMood(
    string Skin,
    EyeShape Eyes,
    MouthKind Mouth,
    ArmPose Arm,
    float BrowTilt = 0f,
    float HatTilt = 0f,
    bool Tears = false,
    bool Sparkles = false,
    bool Glum = false);
