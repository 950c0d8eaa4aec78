using Pralinor.Game.Common;

/// <summary>The 2×2 cherry generator, which turns candies at the top into cherries once full.</summary>
public sealed class CherryGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(CherryGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Make matches next to this generator over several moves: once it is full, up to three candies at the top become cherries to bring down!",
        "Собирай ряды возле этого генератора несколько ходов: когда он заполнится, до трёх конфет наверху станут вишнями — опусти их вниз!",
        "Haz combinaciones junto a este generador durante varios movimientos: cuando se llene, ¡hasta tres caramelos de arriba serán cerezas que bajar!",
        "Fais des combinaisons à côté de ce générateur pendant plusieurs coups\u00A0: une fois plein, jusqu’à trois bonbons du haut deviennent des cerises à faire descendre\u00A0!",
        "Bilde über mehrere Züge Reihen neben diesem Generator: Ist er voll, werden bis zu drei Bonbons oben zu Kirschen, die du nach unten bringst!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.LampGenerator)];

    protected override string[] Words => Step1Text;
}
