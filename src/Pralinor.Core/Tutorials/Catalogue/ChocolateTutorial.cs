using Pralinor.Game.Common;

/// <summary>Chocolate grows into a neighbouring cell after every move that breaks none of it.</summary>
public sealed class ChocolateTutorial(int tutorialLevel) : PieceTutorial(nameof(ChocolateTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Chocolate grows into a neighbouring cell after every move that breaks none of it. Make matches next to it to break it!",
        "Шоколад разрастается на соседнюю клетку после каждого хода, в котором ты его не разбил. Собирай ряды возле него, чтобы разбить его!",
        "El chocolate crece hacia una casilla vecina tras cada movimiento en que no rompes nada de él. ¡Haz combinaciones a su lado para romperlo!",
        "Le chocolat gagne une case voisine après chaque coup où tu n’en casses pas. Fais des combinaisons à côté pour le casser\u00A0!",
        "Schokolade wächst nach jedem Zug, in dem du keine zerbrichst, auf ein Nachbarfeld. Bilde daneben Reihen, um sie zu zerbrechen!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.Chocolate)];

    protected override string[] Words => Step1Text;
}
