using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

/// <summary>
/// A scripted tutorial: a key for its completion record, the level it runs on, and its steps, run one after another
/// while the board is in tutorial mode. Each tutorial of the catalogue derives from it.
/// </summary>
public abstract partial class TutorialBase
{
    /// <summary>Tutorial waits and tweens are background activity: a board waiting for the demanded move is settled.</summary>
    public static readonly WaitTag TutorialTag = new("tutorial");

    protected TutorialBase(string tutorialKey, int tutorialLevel)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(tutorialKey);
        TutorialKey = tutorialKey;
        TutorialLevel = tutorialLevel;
    }

    /// <summary>Where a text is shown; the value indexes the labels in the order <see cref="TextLabels"/> gives them.</summary>
    public enum TextPosition
    {
        Top = 0,
        MiddleBottom = 1,
        MiddleCenter = 2,
    }

    /// <summary>The tutorial's identity in its completion record "Tutorial_" + key.</summary>
    public string TutorialKey { get; }

    /// <summary>The level on which the tutorial runs.</summary>
    public int TutorialLevel { get; }

    /// <summary>
    /// The kinds of piece this lesson introduces, which bind it to the first shipped level that holds any of them;
    /// none for a lesson about play itself (a move, a special candy, a booster).
    /// </summary>
    public virtual LessonPiece[] Teaches => [];

    /// <summary>The tutorial's script, built fresh on every read.</summary>
    public abstract TutorialStep[] Steps { get; }

    /// <summary>The steps still to run, the next on top.</summary>
    public Stack<TutorialStep> StepsStack { get; } = new();

    /// <summary>
    /// The index into the tutorial text arrays for a language: Russian 1, Spanish 2, French 3, German 4, English (and
    /// every language the game has no texts in) 0.
    /// </summary>
    public static int GetLanguage(GameLanguage language) => language switch
    {
        GameLanguage.Russian => 1,
        GameLanguage.Spanish => 2,
        GameLanguage.French => 3,
        GameLanguage.German => 4,
        _ => 0,
    };

    /// <summary>The labels in <see cref="TextPosition"/> order.</summary>
    public static TutorialLabel[] TextLabels(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return [manager.TextTop, manager.MiddleBottom, manager.MiddleCenter];
    }

    /// <summary>True when the tutorial has no completion record and the selected level is its level.</summary>
    public virtual bool IsActive(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return !manager.PlayerData.IsTutorialCompleted(TutorialKey) && manager.SelectedLevel == TutorialLevel;
    }

    /// <summary>Queues the steps, first on top, and starts running them without waiting; the first step starts at once.</summary>
    public void Run(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        StepsStack.Clear();
        var steps = Steps;
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            StepsStack.Push(steps[i]);
        }

        _ = manager.Runtime.Scheduler.RunFlow(() => Process(manager));
    }

    /// <summary>
    /// Runs the queued steps one after another with the board in tutorial mode, which ends with the last step. A stopped
    /// run leaves the clean-up to <see cref="TutorialManager.StopTutorial"/>.
    /// </summary>
    public async Task Process(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var token = manager.Token;
        var board = manager.Board;
        board.IsTutorialMode = true;
        try
        {
            while (GetNextStep() is { } step)
            {
                await step.Run(manager);
            }
        }
        finally
        {
            if (!token.IsCancellationRequested)
            {
                SpotlightOff(manager);
                board.IsTutorialMode = false;
                manager.OnTutorialEnded(token);
            }
        }
    }

    /// <summary>The next step to run, or none when the script is over.</summary>
    public TutorialStep? GetNextStep() => StepsStack.TryPop(out var step) ? step : null;

    /// <summary>Writes the completion record, so the tutorial never runs again.</summary>
    public void SetCompleted(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.PlayerData.CompleteTutorial(TutorialKey);
    }

    /// <summary>Shows the label at <paramref name="position"/> with <paramref name="text"/>.</summary>
    public static void SetText(TutorialManager manager, TextPosition position, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        TextLabels(manager)[(int)position].Show(text);
    }

    /// <summary>Shows the entry of <paramref name="texts"/> for the run's language at <paramref name="position"/>.</summary>
    public static void SetText(TutorialManager manager, TextPosition position, string[] texts)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(texts);
        SetText(manager, position, texts[GetLanguage(manager.Language)]);
    }

    public static void DisableText(TutorialManager manager, TextPosition position) =>
        TextLabels(manager)[(int)position].Hide();
}
