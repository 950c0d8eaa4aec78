/*
 * Explains the balls first, then demands a match beside one. The first step lifts pieces and shows
 * its text, while the second passes OnTurn to DemandMove and depends on the flag that OnTurn sets.
 * SetCompleted is called after each step, so it has already run once when the demanded move
 * begins.
 */
using Pralinor.Game.Common;

/// <summary>Balls are worn down by matches beside them.</summary>
public sealed class BallTutorial(int tutorialLevel) : TutorialBase(nameof(BallTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Make matches next to the balls to wear them down!",
        "Собирай ряды возле шаров, чтобы разбить их!",
        "¡Haz combinaciones junto a las bolas para romperlas!",
        "Fais des combinaisons à côté des boules pour les briser\u00A0!",
        "Bilde Reihen neben den Kugeln, um sie zu zerbrechen!",
    ];

    public static readonly string[] Step2Text =
    [
        "Make a match right next to a ball!",
        "Собери ряд прямо возле шара!",
        "¡Haz una combinación justo al lado de una bola!",
        "Fais une combinaison juste à côté d’une boule\u00A0!",
        "Bilde eine Reihe direkt neben einer Kugel!",
    ];

    private bool ballTutorialCompleted;

    public override LessonPiece[] Teaches => [LessonPiece.Of(CollectableType.Ball)];

    /// <summary>
    /// Columns 2 and 5 are missing from the list given to the explanation. The demanded match
    /// stands in column 2: (2,1), (2,2), (2,3), with the candy at (3,1) moving sideways into (2,1).
    /// </summary>
    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            await Explain(m, m => LiftPieces(m, TutorialCells.Columns([0, 1, 3, 4, 6, 7], 2, 7)), TextPosition.Top,
                Step1Text, 3);
            SetCompleted(m);
        }),
        new(async m =>
        {
            await DemandMove(m, [(2, 1), (2, 2), (2, 3), (3, 1)], TextPosition.Top, Step2Text,
                CellPoint(m, 3, 1), CellPoint(m, 2, 1), OnTurn, () => ballTutorialCompleted);
            SetCompleted(m);
        }),
    ];

    /// <summary>
    /// Passed to DemandMove as a callback; the second step's condition stays false until it has
    /// run.
    /// </summary>
    public void OnTurn() => ballTutorialCompleted = true;
}
