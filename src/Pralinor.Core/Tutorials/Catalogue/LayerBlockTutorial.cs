/// <summary>Layered blocks lose a layer per match beside them.</summary>
public sealed class LayerBlockTutorial(int tutorialLevel) : TutorialBase(nameof(LayerBlockTutorial), tutorialLevel)
{
    /// <summary>
    /// One text in five languages; the position in the array, not a key, selects the language.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Layered blocks lose one layer with every match next to them!",
        "Многослойные блоки теряют по слою за каждый ряд, собранный возле них!",
        "¡Los bloques de capas pierden una capa con cada combinación a su lado!",
        "Les blocs à couches perdent une couche à chaque combinaison à côté\u00A0!",
        "Schichtblöcke verlieren mit jeder Reihe daneben eine Schicht!",
    ];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // The block may include empty cells, since LiftPieces skips them. Explain puts the
            // lifted pieces back after 5 seconds, without waiting for a move.
            await Explain(m, m => LiftPieces(m, TutorialCells.Block(0, 7, 4, 8)), TextPosition.Top, Step1Text, 5);
            // Without this record IsActive would stay true and the lesson would run again on its
            // level.
            SetCompleted(m);
        }),
    ];
}
