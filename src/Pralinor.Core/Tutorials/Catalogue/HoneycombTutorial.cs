/*
 * Builds a one-text PieceTutorial lesson that covers honeycombs of several strengths with the same
 * words.
 */
using Pralinor.Game.Common;

/// <summary>Honeycombs are worn down by matches beside them; some release a filled honeycomb for the goals.</summary>
public sealed class HoneycombTutorial(int tutorialLevel) : PieceTutorial(nameof(HoneycombTutorial), tutorialLevel)
{
    /// <summary>
    /// Says that some honeycombs hold honey, not all, because the one text is shared by all the
    /// types in Teaches.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Matches next to a honeycomb wear it down. Some hold honey that flies to your goals!",
        "Ряды возле сот разрушают их слой за слоем. В некоторых сотах мёд — он летит к твоим целям!",
        "Las combinaciones junto a un panal lo desgastan. ¡Algunos guardan miel que vuela a tus objetivos!",
        "Les combinaisons à côté d’un rayon de miel l’usent. Certains cachent du miel qui file vers tes objectifs\u00A0!",
        "Reihen neben einer Honigwabe tragen sie ab. Manche bergen Honig, der zu deinen Zielen fliegt!",
    ];

    /// <summary>
    /// The numbered types and Honeycomb2Alt are separate block types, so a honeycomb at any of
    /// these stages has its own entry; the array is built anew on every read.
    /// </summary>
    public override LessonPiece[] Teaches =>
    [
        LessonPiece.Of(SpecialBlockType.Honeycomb4),
        LessonPiece.Of(SpecialBlockType.Honeycomb3),
        LessonPiece.Of(SpecialBlockType.Honeycomb2),
        LessonPiece.Of(SpecialBlockType.Honeycomb),
        LessonPiece.Of(SpecialBlockType.Honeycomb2Alt),
    ];

    protected override string[] Words => Step1Text;
}
