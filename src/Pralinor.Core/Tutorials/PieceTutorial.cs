/// <summary>
/// A lesson that introduces the pieces of one kind where they stand on its level: every cell holding one of
/// <see cref="TutorialBase.Teaches"/> is lifted with its layers, a 2×2 block whole and whatever is drawn over the
/// cells (a collection box's lid), the text shows where it hides none of them, and after a while the lesson is done.
/// Since it finds its cells on the board, it follows its level's layout.
/// </summary>
public abstract class PieceTutorial : TutorialBase
{
    /// <summary>How long the pieces and the text stay up, unless a lesson needs longer.</summary>
    public const double ShowSeconds = 5;

    protected PieceTutorial(string tutorialKey, int tutorialLevel) : base(tutorialKey, tutorialLevel)
    {
    }

    /// <summary>What the lesson says about its pieces, one entry per language.</summary>
    protected abstract string[] Words { get; }

    /// <summary>How long this lesson's pieces and text stay up.</summary>
    protected virtual double Seconds => ShowSeconds;

    /// <summary>Where the text goes when that label leaves the pieces in sight.</summary>
    protected virtual TextPosition PreferredPosition => TextPosition.Top;

    public override TutorialStep[] Steps =>
    [
        new(async m =>
        {
            await Explain(m, LiftTaughtPieces, PreferredPosition, Words, Seconds);
            SetCompleted(m);
        }),
    ];

    /// <summary>Lifts every cell of the board that holds a piece the lesson teaches.</summary>
    protected void LiftTaughtPieces(TutorialManager manager) => LiftCellsHolding(manager, Teaches);
}
