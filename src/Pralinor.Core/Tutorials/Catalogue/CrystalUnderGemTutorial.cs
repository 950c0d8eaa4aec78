/// <summary>Crystals under the candies break when a match is made on them.</summary>
public sealed class CrystalUnderGemTutorial(int tutorialLevel) : TutorialBase(nameof(CrystalUnderGemTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Crystals hide under the candies. Make matches on top of them to break them!",
        "Кристаллы спрятаны под конфетами. Собирай ряды над ними, чтобы разбить их!",
        "Hay cristales bajo los caramelos. ¡Haz combinaciones encima para romperlos!",
        "Des cristaux se cachent sous les bonbons. Fais des combinaisons dessus pour les briser\u00A0!",
        "Unter den Bonbons verstecken sich Kristalle. Bilde darauf Reihen, um sie zu zerbrechen!",
    ];

    /// <summary>
    /// Belongs to the second step, where a move is demanded; the first step shows Step1Text with
    /// the explanation.
    /// </summary>
    public static readonly string[] Step2Text =
    [
        "Make a match on the crystals!",
        "Собери ряд на кристаллах!",
        "¡Haz una combinación sobre los cristales!",
        "Fais une combinaison sur les cristaux\u00A0!",
        "Bilde eine Reihe auf den Kristallen!",
    ];

    /// <summary>
    /// Still false when the second step starts unless OnTurn has been called from elsewhere, as the
    /// explanation does not pass it on.
    /// </summary>
    private bool crystalUnderGemTutorialCompleted;

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            await Explain(m, m => LiftPieces(m, TutorialCells.Block(0, 8, 4, 7)), TextPosition.Top, Step1Text, 5);
            // Called here after the explanation and again after the move, so the first call comes
            // before the player has made the match.
            SetCompleted(m);
        }),
        new(async m =>
        {
            // The candy at (4,5) trades places with the one at (4,4), between (3,4) and (5,4), to
            // give a row of three at x = 3, 4 and 5.
            await DemandMove(m, [(3, 4), (4, 4), (5, 4), (4, 5)], TextPosition.Top, Step2Text,
                CellPoint(m, 4, 5), CellPoint(m, 4, 4), OnTurn, () => crystalUnderGemTutorialCompleted);
            SetCompleted(m);
        }),
    ];

    /// <summary>
    /// Handed to DemandMove together with the condition that reads the flag, so this call is what
    /// makes the condition true.
    /// </summary>
    public void OnTurn() => crystalUnderGemTutorialCompleted = true;
}
