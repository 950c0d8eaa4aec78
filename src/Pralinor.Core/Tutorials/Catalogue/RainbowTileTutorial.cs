/*
 * Supplies only kinds and words; the inherited step lifts the cells whose stored tile has one of
 * the kinds in Teaches, shows the text for PieceTutorial.ShowSeconds and marks the lesson
 * completed.
 */
using Pralinor.Game.Common;

/// <summary>Rainbow tiles under the candies, collected by matches on them.</summary>
public sealed class RainbowTileTutorial(int tutorialLevel) : PieceTutorial(nameof(RainbowTileTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Rainbow tiles lie under these candies. Make matches on them to collect them!",
        "Под этими конфетами лежат радужные плитки. Собирай на них ряды, чтобы собрать их!",
        "Bajo estos caramelos hay casillas arcoíris. ¡Haz combinaciones encima para recogerlas!",
        "Des cases arc-en-ciel se cachent sous ces bonbons. Fais des combinaisons dessus pour les récolter\u00A0!",
        "Unter diesen Bonbons liegen Regenbogenfelder. Bilde darauf Reihen, um sie einzusammeln!",
    ];

    /// <summary>
    /// Both are cell layers, matched on elementType whatever candy or block the cell holds.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(ElementType.RainbowTile1), LessonPiece.Of(ElementType.RainbowTile2)];

    protected override string[] Words => Step1Text;
}
