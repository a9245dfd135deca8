/*
 * Checks that key and secondary button input, set on the host between frames, reads as down for
 * one frame and as held until it is released.
 */
using Loam;
using Loam.Testing;

namespace Engine.Tests.Core;

public class KeyboardInputTests
{
    [Fact]
    public void A_key_or_the_secondary_button_is_down_in_the_one_frame_it_goes_down_and_held_while_it_stays()
    {
        var test = TestHost.Create(1);
        var input = test.Host.Input;
        input.SetKey(Key.Escape, true);
        input.SetSecondary(true);
        test.Step();
        Assert.True(input.KeyDown(Key.Escape));
        Assert.True(input.secondaryDown);
        Assert.False(input.KeyDown(Key.Space));
        test.Step();
        Assert.False(input.KeyDown(Key.Escape));
        Assert.True(input.KeyHeld(Key.Escape));
        Assert.False(input.secondaryDown);
        input.SetKey(Key.Escape, false);
        test.Step();
        Assert.False(input.KeyHeld(Key.Escape));
        // The release was seen by a frame of its own, so this press counts as a new one and reads
        // as down again.
        input.SetKey(Key.Escape, true);
        test.Step();
        Assert.True(input.KeyDown(Key.Escape));
    }
}
