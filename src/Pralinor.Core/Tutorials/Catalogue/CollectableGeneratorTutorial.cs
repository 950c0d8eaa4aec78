using Pralinor.Game.Common;

/// <summary>The 2×2 collectable generator, which turns candies into layered collectables once full.</summary>
public sealed class CollectableGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(CollectableGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Make matches next to this generator over several moves: once it is full, up to five candies become treasures to collect!",
        "Собирай ряды возле этого генератора несколько ходов: когда он заполнится, до пяти конфет станут сокровищами для сбора!",
        "Haz combinaciones junto a este generador durante varios movimientos: cuando se llene, ¡hasta cinco caramelos serán tesoros que recoger!",
        "Fais des combinaisons à côté de ce générateur pendant plusieurs coups\u00A0: une fois plein, jusqu’à cinq bonbons deviennent des trésors à récolter\u00A0!",
        "Bilde über mehrere Züge Reihen neben diesem Generator: Ist er voll, werden bis zu fünf Bonbons zu Schätzen zum Einsammeln!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.NMCollectableGenerator)];

    protected override string[] Words => Step1Text;
}
