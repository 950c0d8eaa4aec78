/*
 * Gives PieceTutorial two ice layers and a text, and inherits the step that lights the cells,
 * waits and marks the lesson completed.
 */
using Pralinor.Game.Common;

/// <summary>Ice over the candies, which holds them until matches on it break it.</summary>
public sealed class UnderLayerTutorial(int tutorialLevel) : PieceTutorial(nameof(UnderLayerTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Ice holds the candy under it still. Make matches on the ice to break it!",
        "Лёд не даёт конфете под ним двигаться. Собирай ряды на льду, чтобы разбить его!",
        "El hielo inmoviliza el caramelo que cubre. ¡Haz combinaciones sobre el hielo para romperlo!",
        "La glace immobilise le bonbon dessous. Fais des combinaisons sur la glace pour la briser\u00A0!",
        "Eis hält das Bonbon darunter fest. Bilde Reihen auf dem Eis, um es zu zerbrechen!",
    ];

    /// <summary>
    /// Ice and Ice2 compare as different kinds, so both are listed; with Ice alone, a cell stored
    /// as Ice2 would not be lifted.
    /// </summary>
    public override LessonPiece[] Teaches => [LessonPiece.Of(ElementType.Ice), LessonPiece.Of(ElementType.Ice2)];

    protected override string[] Words => Step1Text;
}
