/// <summary>The layers under the candies, lifted with their pieces.</summary>
public sealed class UnderLayerTutorial(int tutorialLevel) : TutorialBase(nameof(UnderLayerTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Match candies on these cells to clear what lies under them!",
        "Собирай ряды на этих клетках, чтобы убрать то, что под ними!",
        "¡Combina caramelos sobre estas casillas para limpiar lo que hay debajo!",
        "Associe des bonbons sur ces cases pour enlever ce qu’il y a dessous\u00A0!",
        "Kombiniere Bonbons auf diesen Feldern, um zu entfernen, was darunter liegt!",
    ];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            await Explain(m, m => LiftPieces(m, TutorialCells.Block(2, 6, 2, 6)), TextPosition.Top,
                Step1Text, 5);
            SetCompleted(m);
        }),
    ];
}
