/*
 * Shows one timed explanation over the lilies, then marks the lesson completed; no move is asked
 * for. The lit cells are fixed coordinates, not searched for through Teaches, so they must follow
 * the level's layout.
 */
using Pralinor.Game.Common;

/// <summary>Movable water lilies, cleared by two hits in close succession.</summary>
public sealed class MovablelillyTutorial(int tutorialLevel) : TutorialBase(nameof(MovablelillyTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Water lilies float down the board. Hit each one twice in a row to clear it!",
        "Кувшинки плывут по полю. Ударь каждую дважды подряд, чтобы убрать её!",
        "Los nenúfares bajan por el tablero. ¡Golpea cada uno dos veces seguidas para quitarlo!",
        "Les nénuphars descendent le plateau. Touche chacun deux fois de suite pour l’enlever\u00A0!",
        "Seerosen treiben übers Brett. Triff jede zweimal hintereinander, um sie zu entfernen!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(CollectableType.MovableWaterlilly), LessonPiece.Of(CollectableType.MovableWaterlillyActive)];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // LiftPieces raises whatever stands on these cells without checking its kind. The 6 is
            // in seconds, one more than PieceTutorial.ShowSeconds.
            await Explain(m, m => LiftPieces(m, TutorialCells.Columns([1, 3, 5, 7], 0, 4)), TextPosition.MiddleBottom,
                Step1Text, 6);
            SetCompleted(m);
        }),
    ];
}
