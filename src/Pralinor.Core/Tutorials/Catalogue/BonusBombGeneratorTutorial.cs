/*
 * Supplies one lesson to PieceTutorial: Teaches names the block types it covers, Words hands over
 * the text, and the constructor passes on the class name and tutorial level.
 */
using Pralinor.Game.Common;

/// <summary>The bonus bomb generator, which makes wrapped candies once charged.</summary>
public sealed class BonusBombGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(BonusBombGeneratorTutorial), tutorialLevel)
{
    /// <summary>
    /// One sentence per language, in the order English, Russian, Spanish, French, German; keep that
    /// order when editing.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Three hits with matches next to this generator make two wrapped candies!",
        "Три удара рядами возле этого генератора — и две конфеты станут конфетами-бомбами!",
        "¡Tres golpes con combinaciones junto a este generador crean dos caramelos envueltos!",
        "Trois coups de combinaisons à côté de ce générateur font deux bonbons emballés\u00A0!",
        "Drei Treffer mit Reihen neben diesem Generator machen zwei eingewickelte Bonbons!",
    ];

    /// <summary>
    /// The plain, Activated and Activated2 generators are separate block types, so all three are
    /// listed.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.BonusBombGenerator), LessonPiece.Of(SpecialBlockType.BonusBombGeneratorActivated), LessonPiece.Of(SpecialBlockType.BonusBombGeneratorActivated2)];

    protected override string[] Words => Step1Text;
}
