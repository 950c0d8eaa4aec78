/*
 * Fills lines greedily, word by word, judging width only through the caller's measure; a word too
 * wide for a line of its own is cut by FittingPrefixLength, and an empty paragraph yields an empty
 * line.
 */
namespace Pralinor.Desktop.Screens;

/// <summary>Breaks text into lines no wider than a limit, at spaces where it can and inside a word only when it must.</summary>
internal static class TextWrapping
{
    public static IEnumerable<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (measure(candidate) <= maxWidth)
                {
                    line = candidate;
                    continue;
                }

                if (line.Length > 0)
                {
                    yield return line;
                }

                line = word;
                // With room for five equal characters, "abcdefg hi" gives "abcde" and then "fg
                // hi", as the remainder stays open for the next word.
                while (line.Length > 1 && measure(line) > maxWidth)
                {
                    var fits = FittingPrefixLength(line, maxWidth, measure);
                    yield return line[..fits];
                    line = line[fits..];
                }
            }

            yield return line;
        }
    }

    private static int FittingPrefixLength(string word, float maxWidth, Func<string, float> measure)
    {
        // The whole word is already known to be too wide; stopping at 1 keeps the caller's loop
        // advancing even when one character exceeds the limit.
        var length = word.Length - 1;
        while (length > 1 && measure(word[..length]) > maxWidth)
        {
            length--;
        }

        return length;
    }
}
