using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// The counter label of a colour collection box: how many candies of its colour are still to be collected
/// (never below 0). Its node sits on the overlay's node, so it shows and hides with the overlay.
/// </summary>
public sealed class Unbreakable4x4Count
{
    internal Unbreakable4x4Count(UnbreakableCollectionOverlay overlay)
    {
        view = new ViewNode { Parent = overlay.view, HitTestable = false, Owner = this, Tint = Ink };
        color = ColorOf(overlay.type);
    }

    /// <summary>How far below the overlay's centre the counter is written, in cells: on the badge of the overlay's picture.</summary>
    public const float BadgeDrop = 0.48f;

    /// <summary>The height of the counter's node in cells; its digits fill the badge.</summary>
    public const float TextHeight = 0.6f;

    /// <summary>The ink of the digits: a dark plum that reads on the white badge.</summary>
    public static readonly ViewColor Ink = new(70, 40, 90);

    public readonly ViewNode view;

    /// <summary>The candy colour whose collected count opens the box.</summary>
    public readonly CandyColor color;

    /// <summary>How many candies of the colour open its collection boxes; 0 or less means never.</summary>
    public static int Quota(Level level, CandyColor color)
    {
        ArgumentNullException.ThrowIfNull(level);
        return (int)color < level.unbreakable4x4Count.Length ? level.unbreakable4x4Count[(int)color] : 0;
    }

    /// <summary>The number shown: the colour's quota less the candies of that colour collected so far, at least 0.</summary>
    public static int Remaining(Level level, GameState gameState, CandyColor color)
    {
        ArgumentNullException.ThrowIfNull(gameState);
        return Math.Max(0, Quota(level, color) - gameState.collectedCandies.GetValueOrDefault(color));
    }

    /// <summary>Writes the current remaining count into the label's text.</summary>
    public void Refresh(Level level, GameState gameState) =>
        view.Text = Remaining(level, gameState, color).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The candy colour of a collection box type; a type outside 18 to 23 has none and is refused.</summary>
    public static CandyColor ColorOf(SpecialBlockType type) => type switch
    {
        SpecialBlockType.UnbreakableCollectionRed => CandyColor.Red,
        SpecialBlockType.UnbreakableCollectionGreen => CandyColor.Green,
        SpecialBlockType.UnbreakableCollectionYellow => CandyColor.Yellow,
        SpecialBlockType.UnbreakableCollectionBlue => CandyColor.Blue,
        SpecialBlockType.UnbreakableCollectionOrange => CandyColor.Orange,
        SpecialBlockType.UnbreakableCollectionPurple => CandyColor.Purple,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a colour collection box type."),
    };
}
