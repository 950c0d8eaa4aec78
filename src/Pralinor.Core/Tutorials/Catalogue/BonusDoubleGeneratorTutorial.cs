/*
 * Defines a single-text lesson for a generator with two different rewards, with Teaches giving
 * PieceTutorial the pieces and Words the translations to go with them.
 */
using Pralinor.Game.Common;

/// <summary>The bonus double generator, which makes a striped and a wrapped candy once charged.</summary>
public sealed class BonusDoubleGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(BonusDoubleGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Three hits with matches next to this generator make a striped and a wrapped candy!",
        "Три удара рядами возле этого генератора — и появятся полосатая конфета и конфета-бомба!",
        "¡Tres golpes con combinaciones junto a este generador crean un caramelo rayado y uno envuelto!",
        "Trois coups de combinaisons à côté de ce générateur font un bonbon rayé et un bonbon emballé\u00A0!",
        "Drei Treffer mit Reihen neben diesem Generator machen ein gestreiftes und ein eingewickeltes Bonbon!",
    ];

    /// <summary>
    /// Lists the generator's three block types; the array is built anew on every read.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.BonusDoubleGenerator), LessonPiece.Of(SpecialBlockType.BonusDoubleGeneratorActivated), LessonPiece.Of(SpecialBlockType.BonusDoubleGeneratorActivated2)];

    protected override string[] Words => Step1Text;
}
