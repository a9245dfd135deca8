/*
 * Checks that an icon's size and byte count must agree, and that the game's setup supplies a valid
 * square icon.
 */
using Desktop.Launch;

namespace Desktop.Tests;

public class WindowIconTests
{
    [Fact]
    public void An_icon_needs_pixels_and_four_bytes_for_each()
    {
        // 2 × 2 pixels at four bytes each make 16; a null Problem means the icon is usable.
        Assert.Null(new IconImage(2, 2, new byte[16]).Problem);
        Assert.NotNull(new IconImage(0, 2, new byte[16]).Problem);
        Assert.Contains("needs 16 bytes", new IconImage(2, 2, new byte[15]).Problem);
    }

    [Fact]
    public void The_game_gives_its_window_garvoks_icon()
    {
        var setup = GardenContent.Create();
        Assert.NotNull(setup.WindowIcon);
        var icon = setup.WindowIcon!();
        Assert.Null(icon.Problem);
        Assert.Equal(Content.Garvok.Art.GarvokIcon.Size, icon.Width);
        Assert.Equal(icon.Width, icon.Height);
    }
}
