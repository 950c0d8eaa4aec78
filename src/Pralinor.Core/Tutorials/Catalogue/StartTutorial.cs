/// <summary>The first lesson: a plain swap of three, then the goal panel.</summary>
public sealed class StartTutorial(int tutorialLevel) : TutorialBase(nameof(StartTutorial), tutorialLevel)
{
    public static readonly string[] Step1Text =
    [
        "Swap two candies to line up three of the same colour!",
        "Поменяй местами две конфеты, чтобы собрать три одного цвета в ряд!",
        "¡Intercambia dos caramelos para alinear tres del mismo color!",
        "Échange deux bonbons pour aligner trois bonbons de la même couleur\u00A0!",
        "Tausche zwei Bonbons, um drei gleiche Farben in eine Reihe zu bringen!",
    ];

    public static readonly string[] Step2Text =
    [
        "Reach the level goals before you run out of moves!",
        "Выполни цели уровня, пока не закончились ходы!",
        "¡Cumple los objetivos del nivel antes de quedarte sin movimientos!",
        "Atteins les objectifs du niveau avant d’épuiser tes coups\u00A0!",
        "Erfülle die Levelziele, bevor dir die Züge ausgehen!",
    ];

    /// <summary>
    /// Set by OnTurn and read by the first step's condition; it lives on the instance because Steps
    /// builds new step objects on each read.
    /// </summary>
    private bool startTutorialCompleted;

    /// <summary>
    /// The demanded swap is (5,4) with (5,3): the candy from (5,4) completes the row (3,3), (4,3),
    /// (5,3). The flag goes in as a lambda so that it is read when the condition is called; passed
    /// as a bool, it would keep the value it had at the start.
    /// </summary>
    public override TutorialStep[] Steps =>
    [
        new(m => DemandMove(m, [(3, 3), (4, 3), (5, 3), (5, 4)], TextPosition.MiddleBottom, Step1Text,
            CellPoint(m, 5, 4), CellPoint(m, 5, 3), OnTurn, () => startTutorialCompleted)),
        new(async m =>
        {
            await Explain(m, LiftGoalPanel, TextPosition.Top, Step2Text, 4);
            // Only this last step marks the lesson completed, so the swap alone does not finish
            // it.
            SetCompleted(m);
        }),
    ];

    public void OnTurn() => startTutorialCompleted = true;
}
