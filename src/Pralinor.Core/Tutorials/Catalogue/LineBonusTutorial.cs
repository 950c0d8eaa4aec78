/// <summary>Four in a row make a striped candy, which is then matched.</summary>
public sealed class LineBonusTutorial(int tutorialLevel) : TutorialBase(nameof(LineBonusTutorial), tutorialLevel)
{
    /// <summary>The second hint gives up pointing after this long, so a player who plays elsewhere is not held.</summary>
    public const double SecondHintSeconds = 4;

    public static readonly string[] Step1Text =
    [
        "Line up four candies to make a striped candy!",
        "Собери четыре конфеты в ряд, чтобы получить полосатую конфету!",
        "¡Alinea cuatro caramelos para crear un caramelo rayado!",
        "Aligne quatre bonbons pour créer un bonbon rayé\u00A0!",
        "Bringe vier Bonbons in eine Reihe, um ein gestreiftes Bonbon zu machen!",
    ];

    public static readonly string[] Step2Text =
    [
        "Match the striped candy to clear a whole line!",
        "Используй полосатую конфету в ряду, чтобы очистить целую линию!",
        "¡Combina el caramelo rayado para despejar toda una línea!",
        "Associe le bonbon rayé pour vider toute une ligne\u00A0!",
        "Kombiniere das gestreifte Bonbon, um eine ganze Linie zu räumen!",
    ];

    /// <summary>
    /// Set by OnTurn and shared by both swap steps, so the second must clear it before waiting.
    /// </summary>
    private bool lineBonusCompleted;
    /// <summary>
    /// Scheduler time at which the second hint began; its time limit is measured from here.
    /// </summary>
    private double stepStartTime;

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            // The candy from (4,2) fills the gap at (4,3), giving four in a line from (2,3) to
            // (5,3). This wait has no time limit, as the next hint needs the striped candy.
            await DemandMove(m, [(2, 3), (3, 3), (4, 3), (4, 2), (5, 3)], TextPosition.Top, Step1Text,
                CellPoint(m, 4, 2), CellPoint(m, 4, 3), OnTurn, () => lineBonusCompleted);
            SetCompleted(m);
        }),
        new(FlashCover),
        new(async m =>
        {
            // Still true from the first swap, which would end this hint at once.
            lineBonusCompleted = false;
            var scheduler = m.Runtime.Scheduler;
            stepStartTime = scheduler.Time;
            // Moving (3,4) to (3,3) lines up three cells, (3,3) to (5,3). The wait ends on a move
            // or once more than four seconds have passed: begun at 10, it still holds at 14 and
            // ends just after.
            await DemandMove(m, [(3, 3), (3, 4), (4, 3), (5, 3)], TextPosition.Top, Step2Text,
                CellPoint(m, 3, 4), CellPoint(m, 3, 3), OnTurn,
                () => lineBonusCompleted || scheduler.Time - stepStartTime > SecondHintSeconds);
            SetCompleted(m);
        }),
    ];

    public void OnTurn() => lineBonusCompleted = true;
}
