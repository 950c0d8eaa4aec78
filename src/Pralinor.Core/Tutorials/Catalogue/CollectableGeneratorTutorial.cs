/*
 * Sets up a one-text PieceTutorial lesson in which a generator, once filled by matches, turns
 * candies into treasures.
 */
using Pralinor.Game.Common;

/// <summary>The 2×2 collectable generator, which turns candies into layered collectables once full.</summary>
public sealed class CollectableGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(CollectableGeneratorTutorial), tutorialLevel)
{
    /// <summary>
    /// The limit of five candies is written out as a word in all five translations, so a change to
    /// that number means editing every string here.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Match next to this generator over several moves: when it is full, up to five candies become treasures to collect!",
        "Собирай ряды возле генератора несколько ходов: когда он заполнится, до пяти конфет станут сокровищами!",
        "Haz combinaciones a su lado durante varios movimientos: ¡al llenarse, hasta cinco caramelos serán tesoros!",
        "Fais des combinaisons à côté pendant plusieurs coups\u00A0: une fois plein, jusqu’à cinq bonbons deviennent des trésors\u00A0!",
        "Bilde über mehrere Züge Reihen daneben: Ist er voll, werden bis zu fünf Bonbons zu Schätzen!",
    ];

    /// <summary>
    /// One entry is enough, as the lesson covers a single block type whatever its fill.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.NMCollectableGenerator)];

    protected override string[] Words => Step1Text;
}
