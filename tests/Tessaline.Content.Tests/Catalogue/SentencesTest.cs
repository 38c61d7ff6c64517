/*
 * Pins down how Sentences.Count divides text, the measure behind the catalogue's limit of two to
 * four sentences.
 */
using Tessaline.Content.Cataloguing;

namespace Tessaline.Content.Tests.Cataloguing;

public class SentencesTest
{
    /// <summary>
    /// A stop inside "1.5" ends nothing, nor does one followed by a lower-case word, so "front. it"
    /// stays one sentence.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("   ", 0)]
    [InlineData("It bends the elbow.", 1)]
    [InlineData("It bends the elbow. It turns the palm up.", 2)]
    [InlineData("It is 1.5 cm wide and 0.6 cm thick. It joins the heel.", 2)]
    [InlineData("Is it felt? Yes! It is felt at the wrist.", 3)]
    [InlineData("It is the lower jaw (the mandible). It moves.", 2)]
    [InlineData("It holds about 2 % of the tissue. 300 million alveoli fill the lungs.", 2)]
    [InlineData("It lies in front. it has no capital after the stop.", 1)]
    public void TestCountSplitsOnSentenceEndsOnly(string text, int expected)
    {
        Assert.Equal(expected, Sentences.Count(text));
    }
}
