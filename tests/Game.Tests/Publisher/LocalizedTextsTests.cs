/*
 * Checks text lookup by key: a value fills its place in the text, and an unknown or null key gives
 * an empty string instead of throwing.
 */
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Tests.Publisher;

public sealed class LocalizedTextsTests
{
    [Theory]
    [InlineData("level_x", "12", "LEVEL 12")]
    [InlineData("shop_title", "12", "MONSTERS")]
    [InlineData("popup_chestroom_pluskeys", null, "KEYS +")]
    [InlineData("no_such_key", "1", "")]
    public void Texts_take_their_values_in_place(string key, string? value, string expected)
    {
        Assert.Equal(expected, LocalizedTexts.Get(key, value, null, null, null, null));
        // Has must agree with Get: the unknown key yields no text and is reported as missing.
        Assert.Equal(expected.Length > 0, LocalizedTexts.Has(key));
    }

    [Fact]
    public void A_null_key_is_simply_unknown()
    {
        Assert.False(LocalizedTexts.Has(null));
        Assert.Equal("", LocalizedTexts.Get(null, "a", "b", "c", "d", "e"));
    }
}
