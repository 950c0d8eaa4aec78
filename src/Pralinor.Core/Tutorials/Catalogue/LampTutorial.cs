/*
 * Explains lamps in two steps, first on the board and then at the goal panel, so the player links
 * the lit lamps to the level's goal. Neither step asks for a move.
 */
using Pralinor.Game.Common;

/// <summary>The lamps to light, then the goal panel that counts them.</summary>
public sealed class LampTutorial(int tutorialLevel) : TutorialBase(nameof(LampTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Make matches next to the lamps to light them up!",
        "Собирай ряды возле ламп, чтобы зажечь их!",
        "¡Haz combinaciones junto a las lámparas para encenderlas!",
        "Fais des combinaisons à côté des lampes pour les allumer\u00A0!",
        "Bilde Reihen neben den Lampen, um sie zum Leuchten zu bringen!",
    ];

    public static readonly string[] Step2Text =
    [
        "Light every lamp to reach the goal!",
        "Зажги все лампы, чтобы выполнить цель!",
        "¡Enciende todas las lámparas para cumplir el objetivo!",
        "Allume toutes les lampes pour atteindre l’objectif\u00A0!",
        "Bringe alle Lampen zum Leuchten, um das Ziel zu erreichen!",
    ];

    /// <summary>
    /// The plain, active and second active lamp are three block types; the first step lifts cells
    /// holding any of them.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.Lamp), LessonPiece.Of(SpecialBlockType.LampActive), LessonPiece.Of(SpecialBlockType.LampActive2)];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // Cells are chosen by what they hold, so the lamps may stand anywhere.
            await Explain(m, m => LiftCellsHolding(m, Teaches), TextPosition.Top, Step1Text, 6);
            SetCompleted(m);
        }),
        new(async m =>
        {
            // LiftGoalPanel is passed as the method itself, so it runs when Explain calls it, not
            // while the arguments are prepared.
            await Explain(m, LiftGoalPanel, TextPosition.Top, Step2Text, 4);
            SetCompleted(m);
        }),
    ];
}
