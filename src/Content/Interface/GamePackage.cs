using Content.Interface.Art;
using Loam;
using Loam.UI;

namespace Content.Interface;

/// <summary>
/// The interface package "Game" at "Hud/Game": every box of the level, the main menu and its encyclopedia, built
/// from code on our wood, parchment and leaf pictures. The component, child, controller and transition names are the ones the
/// game's rules look up; the layout is ours.
/// </summary>
public static class GamePackage
{
    public const string Path = "Hud/Game";
    public const string Name = "Game";

    /// <summary>Every component the package makes, for tests and the gallery.</summary>
    public static readonly IReadOnlyList<string> Components = new[]
    {
        "CardSlotBox", "CardSlotBox1", "CardItem", "CardTextBox", "GameOverBox", "PreparationBox", "DifficultyItem",
        "StrengthenItem", "TextBox", "ProgressBarBox", "ProgressBarFlag", "GarvokSayDialogBox", "RightButtonBox",
        "GameMenuBox", "VictoryBox", "MainMenuBox", "SunChange", "PauseButtonBox", "PauseOverlayBox",
        "EncyclopediaBox", "EncyclopediaItem",
    };

    public static void Define(Host host) => UIPackage.Define(host, Path, Build);

    private static UIPackage Build()
    {
        var p = new UIPackage(Name);
        var sprites = GameContent.Assets.Sprites;
        foreach (var (name, sprite) in sprites)
        {
            bool ours = name.StartsWith("Hud/", StringComparison.Ordinal) || name.StartsWith("card", StringComparison.Ordinal)
                        || name.StartsWith("strengthen", StringComparison.Ordinal);
            if (!ours) continue;
            UISlice? slice = HudSprites.Slices.TryGetValue(name, out var s) ? new UISlice(s.L, s.T, s.R, s.B) : null;
            p.AddImage(name, sprite, slice);
        }
        CardSlotBoxes.Add(p);
        Announcements.Add(p);
        ProgressBoxes.Add(p);
        PreparationBoxes.Add(p);
        MenuBoxes.Add(p);
        EndBoxes.Add(p);
        DialogueBoxes.Add(p);
        PauseBoxes.Add(p);
        EncyclopediaBoxes.Add(p);
        return p;
    }
}
