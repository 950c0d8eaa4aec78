/*
 * Shows one timed explanation over the lilies, then marks the lesson completed, with no move asked
 * for.
 */
using Pralinor.Game.Common;

/// <summary>Water lilies, cleared by two hits in close succession.</summary>
public sealed class WaterLillyTutorial(int tutorialLevel) : TutorialBase(nameof(WaterLillyTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Hit a water lily twice in a row to clear it!",
        "Ударь кувшинку дважды подряд, чтобы убрать её!",
        "¡Golpea un nenúfar dos veces seguidas para quitarlo!",
        "Touche un nénuphar deux fois de suite pour l’enlever\u00A0!",
        "Triff eine Seerose zweimal hintereinander, um sie zu entfernen!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.WaterLily), LessonPiece.Of(SpecialBlockType.WaterLilyActive)];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // These cells are lifted whatever they hold: Teaches plays no part in the choice, so a
            // changed level layout needs these coordinates changed too. An empty cell still has
            // its layer lifted.
            await Explain(m, m => LiftPieces(m, [(3, 4), (4, 4), (5, 4), .. TutorialCells.Block(2, 6, 5, 6)]),
                TextPosition.Top, Step1Text, 6);
            SetCompleted(m);
        }),
    ];
}
