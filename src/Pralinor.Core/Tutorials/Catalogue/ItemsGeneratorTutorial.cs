using Pralinor.Game.Common;

/// <summary>The items generator sends an item to the goals at every match beside it; such a match is demanded.</summary>
public sealed class ItemsGeneratorTutorial(int tutorialLevel) : TutorialBase(nameof(ItemsGeneratorTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Every match next to the generator sends an item to your goals!",
        "Каждый ряд возле генератора отправляет предмет к твоим целям!",
        "¡Cada combinación junto al generador envía un objeto a tus objetivos!",
        "Chaque combinaison à côté du générateur envoie un objet vers tes objectifs\u00A0!",
        "Jede Reihe neben dem Generator schickt einen Gegenstand zu deinen Zielen!",
    ];

    public static readonly string[] Step2Text =
    [
        "Make a match next to the generator!",
        "Собери ряд возле генератора!",
        "¡Haz una combinación junto al generador!",
        "Fais une combinaison à côté du générateur\u00A0!",
        "Bilde eine Reihe neben dem Generator!",
    ];

    private bool itemGenTutorialCompleted;

    public override LessonPiece[] Teaches => [LessonPiece.Of(SpecialBlockType.ItemsGenerator)];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            LiftPieces(m, TutorialCells.Row(7, 0, 6));
            Say(m, TextPosition.MiddleCenter, Step1Text);
            await Wait(m, 4);
            // The explained row goes back under the cover, so the demanded swap is the only one left to make.
            SpotlightOff(m);
            LiftPieces(m, [(2, 6), (3, 6), (5, 6), (4, 6)], suggest: true, [(5, 6), (4, 6)]);
            m.HandPath = (CellPoint(m, 5, 6), CellPoint(m, 4, 6));
            Say(m, TextPosition.MiddleCenter, Step2Text);
            ListenForMoves(m, OnTurn);
        }),
        new(async m =>
        {
            await PointUntil(m, CellPoint(m, 5, 6), CellPoint(m, 4, 6), () => itemGenTutorialCompleted);
            SpotlightOff(m);
            SetCompleted(m);
        }),
    ];

    public void OnTurn() => itemGenTutorialCompleted = true;
}
