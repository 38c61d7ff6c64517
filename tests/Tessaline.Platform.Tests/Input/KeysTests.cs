/*
 * Checks that key names parse without regard to case and that a digit is read as its digit key,
 * not as a number.
 */
using Tessaline.Platform.Input;

namespace Tessaline.Platform.Tests.Input;

public class KeysTests
{
    [Theory]
    [InlineData("Escape", Key.Escape)]
    [InlineData("escape", Key.Escape)]
    [InlineData("a", Key.A)]
    [InlineData("Z", Key.Z)]
    [InlineData("0", Key.Digit0)]
    [InlineData("7", Key.Digit7)]
    [InlineData("F12", Key.F12)]
    [InlineData("Space", Key.Space)]
    public void TestTryParseReadsKeyNames(string text, Key expected)
    {
        Assert.True(Keys.TryParse(text, out var key));
        Assert.Equal(expected, key);
    }

    /// <summary>
    /// A plain enum parse would accept "12", "-1" and "A, B", so these rows guard a stricter
    /// reading of the text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("12")]
    [InlineData("-1")]
    [InlineData("A, B")]
    [InlineData("F13")]
    [InlineData("?")]
    public void TestTryParseRejectsWhatIsNotAKey(string text)
    {
        Assert.False(Keys.TryParse(text, out _));
    }
}
