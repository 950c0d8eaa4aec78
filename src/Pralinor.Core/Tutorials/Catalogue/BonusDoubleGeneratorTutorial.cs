using Pralinor.Game.Common;

/// <summary>The bonus double generator, which makes a striped and a wrapped candy once charged.</summary>
public sealed class BonusDoubleGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(BonusDoubleGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Hit this generator three times with matches next to it: it turns two candies into a striped and a wrapped candy!",
        "Трижды собери ряд возле этого генератора: он превратит две конфеты в полосатую и в конфету-бомбу!",
        "Golpea este generador tres veces con combinaciones a su lado: ¡convertirá dos caramelos en uno rayado y uno envuelto!",
        "Frappe ce générateur trois fois avec des combinaisons à côté\u00A0: il change deux bonbons en un bonbon rayé et un bonbon emballé\u00A0!",
        "Triff diesen Generator dreimal mit Reihen daneben: Er macht aus zwei Bonbons ein gestreiftes und ein eingewickeltes Bonbon!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.BonusDoubleGenerator), LessonPiece.Of(SpecialBlockType.BonusDoubleGeneratorActivated), LessonPiece.Of(SpecialBlockType.BonusDoubleGeneratorActivated2)];

    protected override string[] Words => Step1Text;
}
