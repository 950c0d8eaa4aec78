/// <summary>The items generator drops items; a match beside it is demanded.</summary>
public sealed class ItemsGeneratorTutorial(int tutorialLevel) : TutorialBase(nameof(ItemsGeneratorTutorial), tutorialLevel)
{
    /// <summary>
    /// Shown with the first lift only; SpotlightOff hides it before the second text goes up in the
    /// same label.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "The generator drops new items onto the board!",
        "Генератор выбрасывает на поле новые предметы!",
        "¡El generador deja caer nuevos objetos en el tablero!",
        "Le générateur fait tomber de nouveaux objets sur le plateau\u00A0!",
        "Der Generator lässt neue Gegenstände aufs Brett fallen!",
    ];

    public static readonly string[] Step2Text =
    [
        "Make a match next to the generator to start it!",
        "Собери ряд возле генератора, чтобы запустить его!",
        "¡Haz una combinación junto al generador para activarlo!",
        "Fais une combinaison à côté du générateur pour le lancer\u00A0!",
        "Bilde eine Reihe neben dem Generator, um ihn zu starten!",
    ];

    /// <summary>
    /// Shared by the two steps: the move listener attached in the first sets it through OnTurn, and
    /// the hand loop of the second reads it.
    /// </summary>
    private bool itemGenTutorialCompleted;

    /// <summary>
    /// The steps are coupled. The first ends with the cover, the lifted pieces, the text and the
    /// listener still in place, and the second needs them while the hand points, then takes them
    /// down.
    /// </summary>
    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            LiftPieces(m, TutorialCells.Row(7, 0, 6));
            SetText(m, TextPosition.MiddleCenter, Step1Text);
            await Wait(m, 4);
            // The explained row goes back under the cover, so the demanded swap is the only one left to make.
            SpotlightOff(m);
            LiftPieces(m, [(2, 6), (3, 6), (5, 6), (4, 6)], suggest: true);
            SetText(m, TextPosition.MiddleCenter, Step2Text);
            // This has to follow SpotlightOff, which removes the move listener. A move accepted
            // before the next step begins still counts, and the hand then never appears.
            ListenForMoves(m, OnTurn);
        }),
        new(async m =>
        {
            // The flag is tested only between passes, so after a move the hand still finishes its
            // 0.7 s travel and 1 s rest.
            await PointUntil(m, CellPoint(m, 5, 6), CellPoint(m, 4, 6), () => itemGenTutorialCompleted);
            SpotlightOff(m);
            SetCompleted(m);
        }),
    ];

    public void OnTurn() => itemGenTutorialCompleted = true;
}
