/// <summary>The key's path, then the lock at its end.</summary>
public sealed class KeyPathTutorial(int tutorialLevel) : TutorialBase(nameof(KeyPathTutorial), tutorialLevel)
{
    /// <summary>
    /// Indexed by GetLanguage, so a new language needs an entry here at the index given to it
    /// there.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "The key follows this path. Clear the way to move it along!",
        "Ключ движется по этой дорожке. Расчищай путь, чтобы продвигать его!",
        "La llave sigue este camino. ¡Despeja el paso para hacerla avanzar!",
        "La clé suit ce chemin. Dégage la voie pour la faire avancer\u00A0!",
        "Der Schlüssel folgt diesem Weg. Räume ihn frei, um ihn voranzubringen!",
    ];

    public static readonly string[] Step2Text =
    [
        "Bring the key to the end of the path to open the lock!",
        "Доведи ключ до конца дорожки, чтобы открыть замок!",
        "¡Lleva la llave al final del camino para abrir el candado!",
        "Amène la clé au bout du chemin pour ouvrir le cadenas\u00A0!",
        "Bringe den Schlüssel ans Ende des Weges, um das Schloss zu öffnen!",
    ];

    /// <summary>
    /// Each read builds new steps, and Run reads the property once and pushes them in reverse so
    /// that the path is explained before the lock.
    /// </summary>
    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // The cells trace the path in order: along y = 3 from x = 3 to 6, up x = 6 to y = 6,
            // back along y = 6 to x = 3, then to the end at (3, 7). Cells without a piece are
            // skipped and stay dimmed.
            await Explain(m, m => LiftPieces(m,
                [(3, 3), (4, 3), (5, 3), (6, 3), (6, 4), (6, 5), (6, 6), (5, 6), (4, 6), (3, 6), (3, 7)]),
                TextPosition.Top, Step1Text, 7);
            SetCompleted(m);
        }),
        new(async m =>
        {
            // Explain has already put the whole path back under the cover, so the end cell must be
            // lifted again to stand out alone.
            await Explain(m, m => LiftPieces(m, [(3, 7)]), TextPosition.Top, Step2Text, 6);
            SetCompleted(m);
        }),
    ];
}
