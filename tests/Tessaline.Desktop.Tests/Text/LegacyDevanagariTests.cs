using Tessaline.Desktop.Text;

namespace Tessaline.Desktop.Tests.Text;

public sealed class LegacyDevanagariTests
{
    [Theory]
    // The Hindi option labels.
    [InlineData(",Dljs", "एक्सरे")]
    [InlineData("fNik,a", "छिपाएं")]
    [InlineData("vU;", "अन्य")]
    [InlineData("vU; ,Dljs", "अन्य एक्सरे")]
    [InlineData("vU; fNik,a", "अन्य छिपाएं")]
    // The short i sign typed before a whole conjunct, and before a consonant with the ra sign below it.
    [InlineData("fLFkfr", "स्थिति")]
    [InlineData("fiz;", "प्रिय")]
    // The reph typed after its syllable, over a vowel sign.
    [InlineData("dk;Z", "कार्य")]
    [InlineData("/kehZ", "धर्मी")]
    // Two-key vowels, and digits and blanks left as they are.
    [InlineData("vkSj 12", "और 12")]
    public void TestLegacyKeysBecomeUnicodeDevanagariInStoredOrder(string legacy, string unicode)
    {
        Assert.Equal(unicode, LegacyDevanagari.ToUnicode(legacy));
    }
}
