/*
 * Teaches honey and syrup in two steps: an explanation over the lifted honey cells, then a
 * demanded match on the syrup. The second step hands DemandMove both OnTurn and a condition that
 * reads the flag OnTurn sets, so the turn's callback is what satisfies the step. Neither step
 * calls SetCompleted.
 */
using Pralinor.Game.Common;

/// <summary>
/// Honey coats cells without holding their candies; syrup lies under the candies in one or two layers. The honey is
/// shown, then a match on the syrup is demanded. Records nothing, so it runs at every start of its level.
/// </summary>
public sealed class AmberTutorial(int tutorialLevel) : TutorialBase(nameof(AmberTutorial), tutorialLevel)
{
    public const double HoneySeconds = 4;

    public static readonly string[] Step1Text =
    [
        "Honey coats these cells, but their candies still move. Make matches on the honey to clear it!",
        "Мёд покрывает клетки, но конфеты в нём двигаются. Собирай ряды на мёде, чтобы убрать его!",
        "La miel cubre estas casillas, pero sus caramelos se mueven. ¡Haz combinaciones sobre la miel para quitarla!",
        "Le miel couvre ces cases, mais leurs bonbons bougent. Fais des combinaisons sur le miel pour l’enlever\u00A0!",
        "Honig bedeckt diese Felder, doch ihre Bonbons bewegen sich. Bilde Reihen auf dem Honig!",
    ];

    public static readonly string[] Step2Text =
    [
        "Syrup lies under the candies, and thick syrup needs two matches. Make a match on the syrup!",
        "Под конфетами лежит сироп, а густой сироп убирается за два ряда. Собери ряд на сиропе!",
        "Bajo los caramelos hay jarabe, y el jarabe espeso necesita dos combinaciones. ¡Haz una combinación sobre el jarabe!",
        "Du sirop s’étale sous les bonbons, et le sirop épais demande deux combinaisons. Fais une combinaison sur le sirop\u00A0!",
        "Unter den Bonbons liegt Sirup, und dicker Sirup braucht zwei Reihen. Bilde eine Reihe auf dem Sirup!",
    ];

    /// <summary>
    /// Kept in a field because Steps builds new steps on each read. Nothing here sets it back to
    /// false, so one turn satisfies the condition for the rest of this instance's life.
    /// </summary>
    private bool iceTutorialCompleted;

    public override LessonPiece[] Teaches =>
        [LessonPiece.Of(ElementType.Honey), LessonPiece.Of(ElementType.Syrup1), LessonPiece.Of(ElementType.Syrup2)];

    /// <summary>
    /// The demanded cells are the line (3,4), (4,4), (5,4) plus (4,5) next to its middle. The two
    /// points lead from (4,5) to (4,4), the swap that brings the outer candy into the line.
    /// </summary>
    public override TutorialStep[] Steps =>
    [
        new(m => Explain(m, m => LiftCellsHolding(m, [LessonPiece.Of(ElementType.Honey)]), TextPosition.Top, Step1Text,
            HoneySeconds)),
        new(m => DemandMove(m, [(3, 4), (4, 4), (5, 4), (4, 5)], TextPosition.MiddleBottom, Step2Text,
            CellPoint(m, 4, 5), CellPoint(m, 4, 4), OnTurn, () => iceTutorialCompleted)),
    ];

    public void OnTurn() => iceTutorialCompleted = true;
}
