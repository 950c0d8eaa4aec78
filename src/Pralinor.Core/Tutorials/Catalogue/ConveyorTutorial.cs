/*
 * Supplies the belts and their explanation to PieceTutorial as a one-text lesson.
 */
using Pralinor.Game.Common;

/// <summary>The conveyor belts, which carry their pieces one cell along after every move.</summary>
public sealed class ConveyorTutorial(int tutorialLevel) : PieceTutorial(nameof(ConveyorTutorial), tutorialLevel)
{
    /// <summary>
    /// The text refers to the arrows instead of a direction, which lets the same words serve both
    /// kinds of belt.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "After every move, the belts carry what lies on them one cell along the arrows!",
        "После каждого хода ленты переносят всё, что на них лежит, на одну клетку по стрелкам!",
        "¡Tras cada movimiento, las cintas llevan lo que tienen encima una casilla en la dirección de las flechas!",
        "Après chaque coup, les tapis déplacent ce qu’ils portent d’une case dans le sens des flèches\u00A0!",
        "Nach jedem Zug tragen die Bänder alles auf ihnen ein Feld in Pfeilrichtung weiter!",
    ];

    /// <summary>
    /// Belts are identified by ElementType, not by SpecialBlockType as blocks are, and each turning
    /// direction is a separate member.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(ElementType.TransporterClockwise), LessonPiece.Of(ElementType.TransporterAnticlockwise)];

    protected override string[] Words => Step1Text;
}
