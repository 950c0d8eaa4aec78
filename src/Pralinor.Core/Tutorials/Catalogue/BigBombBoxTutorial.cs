using Pralinor.Game.Common;

/// <summary>The 2×2 big bomb box, which blows up the whole board once full.</summary>
public sealed class BigBombBoxTutorial(int tutorialLevel) : PieceTutorial(nameof(BigBombBoxTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Make matches next to the big bomb box over several moves: once it is full, it blows up every piece on the board!",
        "Собирай ряды возле большой бомбы несколько ходов: когда она заполнится, она взорвёт всё на поле!",
        "Haz combinaciones junto a la gran caja bomba durante varios movimientos: cuando se llene, ¡hará estallar todo el tablero!",
        "Fais des combinaisons à côté de la grande boîte bombe pendant plusieurs coups\u00A0: une fois pleine, elle fait exploser tout le plateau\u00A0!",
        "Bilde über mehrere Züge Reihen neben der großen Bombenkiste: Ist sie voll, sprengt sie alles auf dem Brett!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.BigBombBox)];

    protected override string[] Words => Step1Text;
}
