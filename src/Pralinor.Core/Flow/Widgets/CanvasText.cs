namespace Pralinor.Game.UI;

/// <summary>
/// How much room a canvas text takes, so popups can size a node to its caption before anything is drawn. The
/// Desktop draws a node's letters at <see cref="LetterHeight"/> of its height; the width is an estimate of
/// <see cref="AdvancePerLetter"/> letter heights per character, which the UI font's capitals and wide letters
/// stay close to, so the estimate errs on the roomy side for ordinary words.
/// </summary>
public static class CanvasText
{
    /// <summary>The letters' size as a share of the node's height.</summary>
    public const float LetterHeight = 0.6f;

    /// <summary>The estimated advance of one character, in letter heights.</summary>
    public const float AdvancePerLetter = 0.6f;

    /// <summary>The estimated width of <paramref name="text"/> drawn on a node <paramref name="nodeHeight"/> tall.</summary>
    public static float EstimatedWidth(string text, float nodeHeight)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length * nodeHeight * LetterHeight * AdvancePerLetter;
    }
}
