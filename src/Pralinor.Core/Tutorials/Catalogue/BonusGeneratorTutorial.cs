using Pralinor.Game.Common;

/// <summary>The bonus generator, which makes striped candies once charged.</summary>
public sealed class BonusGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(BonusGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Hit this generator three times with matches next to it: it turns two candies into striped candies!",
        "Трижды собери ряд возле этого генератора: он превратит две конфеты в полосатые!",
        "Golpea este generador tres veces con combinaciones a su lado: ¡convertirá dos caramelos en rayados!",
        "Frappe ce générateur trois fois avec des combinaisons à côté\u00A0: il change deux bonbons en bonbons rayés\u00A0!",
        "Triff diesen Generator dreimal mit Reihen daneben: Er macht zwei Bonbons zu gestreiften Bonbons!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.BonusGenerator), LessonPiece.Of(SpecialBlockType.BonusGeneratorActivated), LessonPiece.Of(SpecialBlockType.BonusGeneratorActivated2)];

    protected override string[] Words => Step1Text;
}
