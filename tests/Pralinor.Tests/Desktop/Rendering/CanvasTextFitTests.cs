using Pralinor.Desktop.Rendering;

namespace Pralinor.Tests.Desktop.Rendering;

public class CanvasTextFitTests
{
    // Every character is as wide as the letters are tall, so widths read straight off the cases.
    private static float Measure(string line, float size) => line.Length * size;

    [Theory]
    // Fits as it is: one line at its own size.
    [InlineData("Play", 100f, 30f, 0, 20f, new[] { "Play" }, 20f, true)]
    // Too wide for one line, but two lines fit the height: wrapped between words at its own size.
    [InlineData("Give up now", 200f, 50f, 0, 20f, new[] { "Give up", "now" }, 20f, true)]
    // One line only (a pill): shrinks to the width instead of wrapping.
    [InlineData("Give up now", 200f, 50f, 1, 20f, new[] { "Give up now" }, 18.18f, true)]
    // A word wider than the room shrinks whole rather than being cut, here below the readable size.
    [InlineData("Datenschutzerklärung", 300f, 50f, 0, 20f, new[] { "Datenschutzerklärung" }, 15f, false)]
    // Lines too tall for the height: smaller letters on fewer, wider lines.
    [InlineData("aa bb cc dd", 60f, 40f, 0, 20f, new[] { "aa bb", "cc dd" }, 12f, false)]
    // A large text stays readable down to half its own size.
    [InlineData("aa bb cc dd", 120f, 50f, 0, 40f, new[] { "aa bb", "cc dd" }, 21.74f, true)]
    public void A_text_keeps_its_size_when_it_fits_and_shrinks_just_enough_when_not(
        string text, float width, float height, int maxLines, float letterSize, string[] lines, float size, bool readable)
    {
        var fitted = CanvasTextFit.Fit(text, width, height, maxLines, letterSize, 1f, Measure);

        Assert.Equal(lines, fitted.Lines);
        Assert.Equal(size, fitted.LetterSize, 0.05f);
        Assert.Equal(readable, fitted.Readable);
        Assert.All(fitted.Lines, line => Assert.True(Measure(line, fitted.LetterSize) <= width, $"\"{line}\" is wider than {width}."));
        Assert.True(fitted.Lines.Count * fitted.LetterSize * CanvasTextFit.LineSpacing <= height);
    }

    [Fact]
    public void A_text_that_fits_nowhere_is_cut_at_the_smallest_letters_and_counts_as_unreadable()
    {
        var fitted = CanvasTextFit.Fit("abcdefghij", 20f, 100f, 0, 20f, 1f, Measure);

        Assert.Equal(CanvasTextFit.SmallestLetters, fitted.LetterSize);
        Assert.Equal(["abcd", "efgh", "ij"], fitted.Lines);
        Assert.False(fitted.Readable);
    }
}
