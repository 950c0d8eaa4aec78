using Pralinor.Game.Common;

/// <summary>The bonus bomb generator, which makes wrapped candies once charged.</summary>
public sealed class BonusBombGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(BonusBombGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Hit this generator three times with matches next to it: it turns two candies into wrapped candies!",
        "Трижды собери ряд возле этого генератора: он превратит две конфеты в конфеты-бомбы!",
        "Golpea este generador tres veces con combinaciones a su lado: ¡convertirá dos caramelos en envueltos!",
        "Frappe ce générateur trois fois avec des combinaisons à côté\u00A0: il change deux bonbons en bonbons emballés\u00A0!",
        "Triff diesen Generator dreimal mit Reihen daneben: Er macht zwei Bonbons zu eingewickelten Bonbons!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.BonusBombGenerator), LessonPiece.Of(SpecialBlockType.BonusBombGeneratorActivated), LessonPiece.Of(SpecialBlockType.BonusBombGeneratorActivated2)];

    protected override string[] Words => Step1Text;
}
