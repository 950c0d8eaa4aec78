using Pralinor.Desktop.Screens;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// A canvas text laid out for its node: its lines and the letter size they are drawn at; not readable when it had
/// to shrink below the smallest size a player reads comfortably.
/// </summary>
internal sealed record FittedText(IReadOnlyList<string> Lines, float LetterSize, bool Readable);

/// <summary>
/// Fits a canvas text into the room its node gives it: at its own letter size when it fits, else at the largest
/// smaller size at which it wraps, between words, onto lines that fit the width, the line limit and the height.
/// A word is cut only when even the smallest size cannot hold it, so no text ever spills out of its node.
/// </summary>
internal static class CanvasTextFit
{
    public const float LineSpacing = 1.15f;

    /// <summary>Letters are never drawn smaller than this many pixels, whatever the text.</summary>
    public const float SmallestLetters = 5f;

    /// <summary>
    /// Letters of this size on the 1280 × 720 canvas (in canvas units) read well; a text may shrink to half its own
    /// size, but not below this, before it counts as unreadable.
    /// </summary>
    public const float ReadableLetters = 18f;

    private const int SearchSteps = 12;

    /// <summary>
    /// Lays <paramref name="text"/> out in <paramref name="width"/> × <paramref name="height"/> pixels, starting at
    /// <paramref name="letterSize"/>; <paramref name="measure"/> gives a line's width at a letter size and
    /// <paramref name="pixelsPerUnit"/> the canvas scale, for the readable size.
    /// </summary>
    public static FittedText Fit(string text, float width, float height, int maxLines, float letterSize, float pixelsPerUnit,
        Func<string, float, float> measure)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(measure);
        var readable = MathF.Max(MathF.Min(ReadableLetters * pixelsPerUnit, letterSize), letterSize / 2f);
        if (width < 1f || height < 1f)
        {
            return new FittedText([text], letterSize, Readable: true);
        }

        if (Lines(text, width, height, maxLines, letterSize, measure) is { } lines)
        {
            return new FittedText(lines, letterSize, Readable: true);
        }

        var smallest = MathF.Min(SmallestLetters, letterSize);
        if (Lines(text, width, height, maxLines, smallest, measure) is not { } smallestLines)
        {
            var cut = TextWrapping.Wrap(text, width, line => measure(line, smallest)).ToList();
            return new FittedText(cut, smallest, Readable: false);
        }

        // Widths grow with the letter size, so the largest size that fits lies where fitting turns to failing.
        var (fits, fails, best) = (smallest, letterSize, smallestLines);
        for (var step = 0; step < SearchSteps; step++)
        {
            var size = (fits + fails) / 2f;
            if (Lines(text, width, height, maxLines, size, measure) is { } found)
            {
                (fits, best) = (size, found);
            }
            else
            {
                fails = size;
            }
        }

        return new FittedText(best, fits, fits >= readable - 0.01f);
    }

    // The lines at one letter size, or null when a whole word is wider than the room or the lines do not fit.
    private static List<string>? Lines(string text, float width, float height, int maxLines, float size, Func<string, float, float> measure)
    {
        foreach (var word in text.Split(' ', '\n'))
        {
            if (measure(word, size) > width)
            {
                return null;
            }
        }

        var lines = TextWrapping.Wrap(text, width, line => measure(line, size)).ToList();
        var tooMany = maxLines > 0 && lines.Count > maxLines;
        return tooMany || lines.Count * size * LineSpacing > height ? null : lines;
    }
}
