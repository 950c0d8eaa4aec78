/*
 * Checks how text is cut into lines under a width limit, with each line's width supplied by a
 * measuring callback.
 */
using Pralinor.Desktop.Screens;

namespace Pralinor.Tests.Desktop;

public class TextWrappingTests
{
    /// <summary>
    /// "one two" fills its limit of 7 exactly and stays whole, while "on here" would need 7 of 6,
    /// so "here" moves down.
    /// </summary>
    [Theory]
    [InlineData("short", 10, new[] { "short" })]
    [InlineData("one two three", 7, new[] { "one two", "three" })]
    [InlineData("first\nsecond line", 20, new[] { "first", "second line" })]
    [InlineData("a /very/long/path.json here", 6, new[] { "a", "/very/", "long/p", "ath.js", "on", "here" })]
    [InlineData("", 5, new[] { "" })]
    public void Wrap_breaks_at_spaces_and_inside_a_word_only_when_it_must(string text, int widthInCharacters, string[] expected)
    {
        // One unit per character keeps the expected lines readable.
        var lines = TextWrapping.Wrap(text, widthInCharacters, line => line.Length).ToArray();

        Assert.Equal(expected, lines);
    }
}
