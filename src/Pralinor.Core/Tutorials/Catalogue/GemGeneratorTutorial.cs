/*
 * Offers PieceTutorial one block type and one text, for a generator whose effect shows elsewhere
 * on the board than on the piece itself.
 */
using Pralinor.Game.Common;

/// <summary>The gem generator, which fills the cells that nothing can fall into.</summary>
public sealed class GemGeneratorTutorial(int tutorialLevel) : PieceTutorial(nameof(GemGeneratorTutorial), tutorialLevel)
{
    /// <summary>
    /// Each translation must keep the condition that the generator is still on the board, because
    /// the refill it describes depends on that. The order is English, Russian, Spanish, French,
    /// German.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "While the gem generator is on the board, new candies fill the cells that nothing can fall into!",
        "Пока на поле есть генератор самоцветов, новые конфеты заполняют клетки, куда ничего не может упасть!",
        "¡Mientras el generador de gemas esté en el tablero, nuevos caramelos llenarán las casillas a las que nada puede caer!",
        "Tant que le générateur de gemmes est sur le plateau, de nouveaux bonbons remplissent les cases où rien ne peut tomber\u00A0!",
        "Solange der Edelsteingenerator auf dem Brett ist, füllen neue Bonbons die Felder, in die nichts fallen kann!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.GemGenerator)];

    protected override string[] Words => Step1Text;
}
