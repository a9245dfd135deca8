/*
 * Checks the named float properties of a material: reading, writing, copying and the sprite
 * default. A property never written reads as 0, so only the presence check tells it from one
 * written as 0, and the tests ask for both.
 */
using Loam;

namespace Engine.Tests.Core;

public class MaterialTests
{
    [Theory]
    [InlineData("_Value", 2f)]
    [InlineData("_Tint", 0.25f)]
    [InlineData("_value", 3f)]    // names are exact: not the flash's property
    [InlineData("", -1f)]
    public void A_property_reads_back_what_was_written_and_nothing_before(string property, float value)
    {
        var m = new Material();
        // Reading the missing property on the next line must not create it, and the later write of
        // 0 must not remove it.
        Assert.False(m.HasProperty(property));
        Assert.Equal(0f, m.GetFloat(property));
        m.SetFloat(property, value);
        Assert.True(m.HasProperty(property));
        Assert.Equal(value, m.GetFloat(property));
        m.SetFloat(property, 0f);   // written as 0 is still there
        Assert.True(m.HasProperty(property));
        Assert.Equal(0f, m.GetFloat(property));
    }

    [Fact]
    public void The_flash_value_and_other_properties_are_kept_apart()
    {
        var m = new Material();
        m.SetFloat("_Value", 2f);
        // The names differ only in case and must not share a value.
        m.SetFloat("_value", 5f);
        m.SetFloat("_Tint", 7f);
        Assert.Equal(2f, m.GetFloat("_Value"));
        Assert.Equal(5f, m.GetFloat("_value"));
        Assert.Equal(7f, m.GetFloat("_Tint"));
        Assert.False(m.HasProperty("_Other"));
    }

    /// <summary>
    /// The four rows cover each mix of written and unwritten properties, since a copy must carry
    /// over absence as well as values.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_copy_has_the_same_properties_and_changes_apart(bool value, bool tint)
    {
        var m = new Material("Glow");
        if (value) m.SetFloat("_Value", 1.5f);
        if (tint) m.SetFloat("_Tint", 0.5f);
        var copy = m.Copy();
        Assert.Equal("Glow", copy.name);
        Assert.Equal(value, copy.HasProperty("_Value"));
        Assert.Equal(tint, copy.HasProperty("_Tint"));
        // Where neither was written, both sides read 0; the presence checks above cover that case.
        Assert.Equal(m.GetFloat("_Value"), copy.GetFloat("_Value"));
        Assert.Equal(m.GetFloat("_Tint"), copy.GetFloat("_Tint"));
        copy.SetFloat("_Value", 9f);
        copy.SetFloat("_Tint", 9f);
        // With only the first property written, the original must still read 1.5 and 0 after the
        // copy got 9 for both, and the second must still be absent.
        Assert.Equal(value ? 1.5f : 0f, m.GetFloat("_Value"));
        Assert.Equal(tint ? 0.5f : 0f, m.GetFloat("_Tint"));
        Assert.Equal(value, m.HasProperty("_Value"));
        Assert.Equal(tint, m.HasProperty("_Tint"));
    }

    [Fact]
    public void The_sprite_default_shows_at_value_one()
    {
        var m = Material.CreateSpriteDefault();
        Assert.True(m.HasProperty("_Value"));
        // A plain new material reads 0 here, so the default has to write the 1 itself.
        Assert.Equal(1f, m.GetFloat("_Value"));
    }
}
