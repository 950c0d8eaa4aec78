/*
 * Runs a two-step explanation without demanding a move: the first step lifts the items themselves,
 * the second the cells one of them has to fall through. Teaches both declares the lesson's pieces
 * and selects the cells lifted in the first step.
 */
using Pralinor.Game.Common;

/// <summary>The items to bring down to the bottom of the board, and the column one of them falls through.</summary>
public sealed class DropTutorial(int tutorialLevel) : TutorialBase(nameof(DropTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Bring these items down to the bottom of the board!",
        "Опусти эти предметы на самый низ поля!",
        "¡Lleva estos objetos hasta el fondo del tablero!",
        "Fais descendre ces objets jusqu’en bas du plateau\u00A0!",
        "Bringe diese Gegenstände bis zum unteren Rand des Bretts!",
    ];

    public static readonly string[] Step2Text =
    [
        "Clear the candies below it so it can fall!",
        "Убирай конфеты под ним, чтобы он падал вниз!",
        "¡Elimina los caramelos de debajo para que pueda caer!",
        "Détruis les bonbons en dessous pour qu’il puisse tomber\u00A0!",
        "Entferne die Bonbons darunter, damit er fallen kann!",
    ];

    public override LessonPiece[] Teaches => [LessonPiece.Of(CollectableType.Watermelon), LessonPiece.Of(CollectableType.Cherry)];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // Finds the items by type on the board, so this step needs no coordinates and follows
            // the items if the level moves them.
            await Explain(m, m => LiftCellsHolding(m, Teaches), TextPosition.Top, Step1Text, 3);
            SetCompleted(m);
        }),
        new(async m =>
        {
            // This block is fixed, unlike the lookup above, so moving the item to another column
            // in the level means changing these numbers too.
            await Explain(m, m => LiftPieces(m, TutorialCells.Block(4, 4, 3, 7)), TextPosition.Top, Step2Text, 5);
            SetCompleted(m);
        }),
    ];
}
