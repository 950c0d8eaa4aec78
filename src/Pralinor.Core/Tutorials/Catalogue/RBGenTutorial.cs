/// <summary>The rainbow-tile generators, then the goal panel that counts the tiles.</summary>
public sealed class RBGenTutorial(int tutorialLevel) : TutorialBase(nameof(RBGenTutorial), tutorialLevel)
{
    /// <summary>
    /// Keep the entries in GetLanguage order; a swapped pair would show the wrong language without
    /// any error.
    /// </summary>
    public static readonly string[] Step1Text =
    [
        "Rainbow generators colour the cells around them when they are charged!",
        "Радужные генераторы раскрашивают клетки вокруг, когда заряжены!",
        "¡Los generadores arcoíris colorean las casillas de su alrededor cuando están cargados!",
        "Les générateurs arc-en-ciel colorent les cases autour d’eux quand ils sont chargés\u00A0!",
        "Regenbogengeneratoren färben die Felder um sich herum, wenn sie geladen sind!",
    ];

    public static readonly string[] Step2Text =
    [
        "Cover the board with rainbow tiles to reach the goal!",
        "Покрой поле радужными плитками, чтобы выполнить цель!",
        "¡Cubre el tablero con casillas arcoíris para cumplir el objetivo!",
        "Couvre le plateau de cases arc-en-ciel pour atteindre l’objectif\u00A0!",
        "Bedecke das Brett mit Regenbogenfeldern, um das Ziel zu erreichen!",
    ];

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // Three single cells are lifted for 7 seconds. Explain calls SpotlightOff itself, so
            // the step needs no clean-up before it records completion.
            await Explain(m, m => LiftPieces(m, [(0, 4), (4, 6), (8, 4)]), TextPosition.Top, Step1Text, 7);
            // Written before the goal is explained; the second write below repeats the same key.
            SetCompleted(m);
        }),
        new(async m =>
        {
            // The panel is raised together with every node drawn on it, by one common amount, so
            // the goals stay visible above their background. SpotlightOff restores each node's
            // recorded order.
            await Explain(m, LiftGoalPanel, TextPosition.Top, Step2Text, 6);
            SetCompleted(m);
        }),
    ];
}
