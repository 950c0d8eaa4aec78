using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Colour boxes of one or two layers (types 34 to 45). A box takes damage only from a candy of its own colour,
/// from a striped or wrapped candy of any colour, a colour bomb, the big bomb box, or from a hit aimed at the box
/// itself; every other cause leaves it untouched and uncounted.
/// </summary>
public sealed class ColorBoxGameMechanic : BlockMechanic
{
    public override bool IsObstacle => true;

    /// <summary>
    /// A counted hit turns a two-layer box into the one-layer box of its colour and removes a one-layer box,
    /// counting and scoring the type that was hit. No sound is played.
    /// </summary>
    public override void DestroyBlock(Tile tile, int blockIdx, GameBoard gameBoard, Tile? explodedTile)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        if (tile is not SpecialBlock box || !IsColorBox(box.type) || !Damages(box, explodedTile))
        {
            return;
        }

        var next = IsBaseLayer(box.type) ? (SpecialBlockType?)null : GetColoredBoxBaseLayer(box.type);
        BlockSteps.Downgrade(gameBoard, box, blockIdx, next);
    }

    /// <summary>The one-layer box of the same colour; any value that is not a two-layer box gives the blue box.</summary>
    public static SpecialBlockType GetColoredBoxBaseLayer(SpecialBlockType type) => type switch
    {
        SpecialBlockType.ColorBoxRed2 => SpecialBlockType.ColorBoxRed,
        SpecialBlockType.ColorBoxBlue2 => SpecialBlockType.ColorBoxBlue,
        SpecialBlockType.ColorBoxGreen2 => SpecialBlockType.ColorBoxGreen,
        SpecialBlockType.ColorBoxYellow2 => SpecialBlockType.ColorBoxYellow,
        SpecialBlockType.ColorBoxPurple2 => SpecialBlockType.ColorBoxPurple,
        SpecialBlockType.ColorBoxOrange2 => SpecialBlockType.ColorBoxOrange,
        _ => SpecialBlockType.ColorBoxBlue,
    };

    /// <summary>The candy colour a colour box (either layer) answers to.</summary>
    public static CandyColor ColorOf(SpecialBlockType type) => type switch
    {
        SpecialBlockType.ColorBoxRed or SpecialBlockType.ColorBoxRed2 => CandyColor.Red,
        SpecialBlockType.ColorBoxBlue or SpecialBlockType.ColorBoxBlue2 => CandyColor.Blue,
        SpecialBlockType.ColorBoxGreen or SpecialBlockType.ColorBoxGreen2 => CandyColor.Green,
        SpecialBlockType.ColorBoxYellow or SpecialBlockType.ColorBoxYellow2 => CandyColor.Yellow,
        SpecialBlockType.ColorBoxPurple or SpecialBlockType.ColorBoxPurple2 => CandyColor.Purple,
        SpecialBlockType.ColorBoxOrange or SpecialBlockType.ColorBoxOrange2 => CandyColor.Orange,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Not a colour box."),
    };

    protected override bool Claims(SpecialBlockType type) => IsColorBox(type);

    // Every colour box, of either layer, is handed over by explosions: only its mechanic knows what counts.
    protected override bool IsLayered(SpecialBlockType type) => true;

    private static bool IsColorBox(SpecialBlockType type) => GoalFamilies.IsOneColorBox(type);

    // Within 34..45 the one-layer box of each colour has the even value.
    private static bool IsBaseLayer(SpecialBlockType type) => ((int)type - (int)SpecialBlockType.ColorBoxRed) % 2 == 0;

    // A hit without an exploding piece is one aimed at the box itself (a booster, or the box as the target).
    private static bool Damages(SpecialBlock box, Tile? explodedTile) => explodedTile switch
    {
        null => true,
        _ when ReferenceEquals(explodedTile, box) => true,
        StripedCandy or WrappedCandy or ColorBomb => true,
        Candy candy => candy.color == ColorOf(box.type),
        SpecialBlock { type: SpecialBlockType.BigBombBox } => true,
        _ => false,
    };
}
