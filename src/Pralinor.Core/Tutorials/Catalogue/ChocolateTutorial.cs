/*
 * Provides the pieces and the wording of a one-text PieceTutorial lesson about an obstacle that
 * spreads when left alone.
 */
using Pralinor.Game.Common;

/// <summary>Chocolate grows into a neighbouring cell after every move that breaks none of it.</summary>
public sealed class ChocolateTutorial(int tutorialLevel) : PieceTutorial(nameof(ChocolateTutorial), tutorialLevel)
{
    /// <summary>
    /// Each translation has to carry both halves of the rule: a move that breaks some chocolate
    /// stops the spread for that move, and matches beside it do the breaking. The order is English,
    /// Russian, Spanish, French, German.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Chocolate spreads after every move that breaks none of it. Make matches next to it to break it!",
        "Шоколад разрастается после каждого хода, в котором ты его не разбил. Собирай ряды возле него!",
        "El chocolate se extiende tras cada movimiento en que no rompes nada de él. ¡Haz combinaciones a su lado!",
        "Le chocolat s’étend après chaque coup où tu n’en casses pas. Fais des combinaisons à côté\u00A0!",
        "Schokolade breitet sich nach jedem Zug aus, in dem du keine zerbrichst. Bilde Reihen daneben!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.Chocolate)];

    protected override string[] Words => Step1Text;
}
