/// <summary>An item to bring down to the bottom of the board, and the column it falls through.</summary>
public sealed class DropTutorial(int tutorialLevel) : TutorialBase(nameof(DropTutorial), tutorialLevel)
{
    /// <summary>
    /// The entries must stay in the order GetLanguage numbers them: English 0, Russian 1, Spanish
    /// 2, French 3, German 4. SetText indexes the array directly, so a shorter array would throw
    /// for the later languages.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Bring this item down to the bottom of the board!",
        "Опусти этот предмет на самый низ поля!",
        "¡Lleva este objeto hasta el fondo del tablero!",
        "Fais descendre cet objet jusqu’en bas du plateau\u00A0!",
        "Bringe diesen Gegenstand bis zum unteren Rand des Bretts!",
    ];

    public static readonly string[] Step2Text =
    [
        "Clear the candies below it so it can fall!",
        "Убирай конфеты под ним, чтобы он падал вниз!",
        "¡Elimina los caramelos de debajo para que pueda caer!",
        "Détruis les bonbons en dessous pour qu’il puisse tomber\u00A0!",
        "Entferne die Bonbons darunter, damit er fallen kann!",
    ];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // LiftPieces looks the piece up when the step runs. If (4, 2) is empty, nothing is
            // lifted, but the cover and text still show for 3 seconds.
            await Explain(m, m => LiftPieces(m, [(4, 2)]), TextPosition.Top, Step1Text, 3);
            // The record is written after the first explanation already, so IsActive is false from
            // here on even if the player leaves during the second.
            SetCompleted(m);
        }),
        new(async m =>
        {
            await Explain(m, m => LiftPieces(m, TutorialCells.Block(4, 4, 3, 7)), TextPosition.Top, Step2Text, 5);
            SetCompleted(m);
        }),
    ];
}
