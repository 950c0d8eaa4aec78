/*
 * Runs two steps: a timed explanation with the ice lit, then a swap the player has to make. OnTurn
 * sets iceTutorialCompleted, which the second step hands to DemandMove as its condition. Only that
 * step marks the lesson completed, so the explanation alone does not finish it.
 */
using Pralinor.Game.Common;

/// <summary>Poisoned ice spreads unless it is broken; a match on it is demanded.</summary>
public sealed class PoisonedIceTutorial(int tutorialLevel) : TutorialBase(nameof(PoisonedIceTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Poisoned ice spreads every turn you do not break any of it!",
        "Ядовитый лёд расползается каждый ход, если ты его не разбиваешь!",
        "¡El hielo venenoso se extiende cada turno en que no rompes nada de él!",
        "La glace empoisonnée s’étend à chaque tour où tu n’en brises pas\u00A0!",
        "Giftiges Eis breitet sich in jedem Zug aus, in dem du keines zerbrichst!",
    ];

    public static readonly string[] Step2Text =
    [
        "Make a match on the poisoned ice to break it!",
        "Собери ряд на ядовитом льду, чтобы разбить его!",
        "¡Haz una combinación sobre el hielo venenoso para romperlo!",
        "Fais une combinaison sur la glace empoisonnée pour la briser\u00A0!",
        "Bilde eine Reihe auf dem giftigen Eis, um es zu zerbrechen!",
    ];

    /// <summary>
    /// Kept on the instance because Steps builds new step objects on each read, while OnTurn and
    /// the condition must see the same flag.
    /// </summary>
    private bool iceTutorialCompleted;

    public override LessonPiece[] Teaches => [LessonPiece.Of(ElementType.PoisonedIce)];

    public override TutorialStep[] Steps =>
    [
        new(m => Explain(m, m => LiftPieces(m, [(2, 3), (3, 3), (4, 3), (5, 3), .. TutorialCells.Row(5, 1, 6)]),
            TextPosition.MiddleBottom, Step1Text, 5)),
        new(async m =>
        {
            // The swap is (4,1) with (3,1): the candy brought to (3,1) lines up with (3,2) and
            // (3,3), and (3,3) was among the cells lit in the first step.
            await DemandMove(m, [(3, 1), (3, 2), (3, 3), (4, 1)], TextPosition.MiddleBottom, Step2Text,
                CellPoint(m, 4, 1), CellPoint(m, 3, 1), OnTurn, () => iceTutorialCompleted);
            SetCompleted(m);
        }),
    ];

    public void OnTurn() => iceTutorialCompleted = true;
}
