/*
 * Ties one translated text to the three block types of the striped-candy generator and leaves the
 * running of the lesson to PieceTutorial, which receives the class name and level.
 */
using Pralinor.Game.Common;

/// <summary>The bonus generator, which makes striped candies once charged.</summary>
public sealed class BonusGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(BonusGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Three hits with matches next to this generator make two striped candies!",
        "Три удара рядами возле этого генератора — и две конфеты станут полосатыми!",
        "¡Tres golpes con combinaciones junto a este generador crean dos caramelos rayados!",
        "Trois coups de combinaisons à côté de ce générateur font deux bonbons rayés\u00A0!",
        "Drei Treffer mit Reihen neben diesem Generator machen zwei gestreifte Bonbons!",
    ];

    /// <summary>
    /// Activated and Activated2 are block types of their own, so listing the plain generator alone
    /// would leave them out of the lesson.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.BonusGenerator), LessonPiece.Of(SpecialBlockType.BonusGeneratorActivated), LessonPiece.Of(SpecialBlockType.BonusGeneratorActivated2)];

    /// <summary>
    /// Returns the shared static array itself, so callers should only read it.
    /// </summary>
    protected override string[] Words => Step1Text;
}
