/*
 * Supplies only the taught piece and the words for a lesson on the big bomb box; the steps come
 * from PieceTutorial, so there is no turn flag or step list to keep here.
 */
using Pralinor.Game.Common;

/// <summary>The 2×2 big bomb box, which blows up the whole board once full.</summary>
public sealed class BigBombBoxTutorial(int tutorialLevel) : PieceTutorial(nameof(BigBombBoxTutorial), tutorialLevel)
{
    /// <summary>
    /// One text in five languages, ordered English, Russian, Spanish, French, German. A new entry
    /// must keep its language's place.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Match next to the big bomb box over several moves: when it is full, it blows up the whole board!",
        "Собирай ряды возле большой бомбы несколько ходов: заполнившись, она взорвёт всё поле!",
        "Haz combinaciones junto a la gran caja bomba durante varios movimientos: ¡al llenarse, estallará todo el tablero!",
        "Fais des combinaisons à côté de la grande boîte bombe pendant plusieurs coups\u00A0: pleine, elle fait exploser tout le plateau\u00A0!",
        "Bilde über mehrere Züge Reihen neben der Bombenkiste: Ist sie voll, sprengt sie das ganze Brett!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.BigBombBox)];

    protected override string[] Words => Step1Text;
}
