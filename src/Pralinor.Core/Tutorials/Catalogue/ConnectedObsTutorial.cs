/// <summary>Linked obstacles break together.</summary>
public sealed class ConnectedObsTutorial(int tutorialLevel) : TutorialBase(nameof(ConnectedObsTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Linked obstacles break together: hit one to break the whole chain!",
        "Связанные препятствия разрушаются вместе: ударь одно, чтобы разбить всю цепь!",
        "Los obstáculos unidos se rompen juntos: ¡golpea uno para romper toda la cadena!",
        "Les obstacles liés cassent ensemble\u00A0: frappe-en un pour briser toute la chaîne\u00A0!",
        "Verbundene Hindernisse brechen zusammen: Triff eines, um die ganze Kette zu zerstören!",
    ];

    /// <summary>
    /// A single explanation with no demanded move, so the class needs neither a completion flag nor
    /// an OnTurn handler.
    /// </summary>
    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // The inner m hides the outer one: the lift runs on the manager that Explain passes to
            // the callback.
            await Explain(m, m => LiftPieces(m, TutorialCells.Row(4, 2, 6)), TextPosition.Top, Step1Text, 6);
            // Reached only after the awaited explanation has ended; if that throws, this call is
            // skipped.
            SetCompleted(m);
        }),
    ];
}
