/*
 * Checks that TextRuns.Split cuts a text wherever the face chosen for its code points changes, and
 * yields no run for an empty text.
 */
using Tessaline.Desktop.Text;

namespace Tessaline.Desktop.Tests.Text;

public class TextRunsTests
{
    /// <summary>
    /// A blank is below 0x250, so it belongs to face 0 and ends a run of Chinese.
    /// </summary>
    private static int LatinThenOther(int codepoint) => codepoint < 0x250 ? 0 : 1;

    [Theory]
    [InlineData("Hide", new[] { "0:Hide" })]
    [InlineData("X-射线 a", new[] { "0:X-", "1:射线", "0: a" })]
    [InlineData("隱藏其他", new[] { "1:隱藏其他" })]
    [InlineData("a😀b", new[] { "0:a", "1:😀", "0:b" })]
    [InlineData("", new string[0])]
    public void TestTextSplitsWhereTheFontChanges(string text, string[] expected)
    {
        var runs = TextRuns.Split(text, LatinThenOther);

        Assert.Equal(expected, runs.Select(r => $"{r.Face}:{r.Text}"));
    }
}
