/*
 * Configures a PieceTutorial lesson for a generator that fills over several moves, pairing a
 * single block type with a single text in five languages.
 */
using Pralinor.Game.Common;

/// <summary>The 2×2 cherry generator, which turns candies at the top into cherries once full.</summary>
public sealed class CherryGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(CherryGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Match next to this generator over several moves: when it is full, up to three candies at the top become cherries!",
        "Собирай ряды возле генератора несколько ходов: когда он заполнится, до трёх конфет наверху станут вишнями!",
        "Haz combinaciones a su lado durante varios movimientos: ¡al llenarse, hasta tres caramelos de arriba serán cerezas!",
        "Fais des combinaisons à côté pendant plusieurs coups\u00A0: une fois plein, jusqu’à trois bonbons du haut deviennent des cerises\u00A0!",
        "Bilde über mehrere Züge Reihen daneben: Ist er voll, werden bis zu drei Bonbons oben zu Kirschen!",
    ];

    /// <summary>
    /// The enum calls this block LampGenerator, although the text promises cherries. Search for
    /// that member, not for a cherry name, when tracing the piece; the lamps themselves are taught
    /// by LampTutorial.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.LampGenerator)];

    protected override string[] Words => Step1Text;
}
