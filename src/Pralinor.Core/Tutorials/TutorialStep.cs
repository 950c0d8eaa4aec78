/// <summary>One piece of a tutorial's script.</summary>
public sealed class TutorialStep
{
    /// <summary>Runs a step against the scene's tutorial manager; the returned task completes when the step is over.</summary>
    public delegate Task RunTutorialStep(TutorialManager manager);

    public TutorialStep(RunTutorialStep run)
    {
        ArgumentNullException.ThrowIfNull(run);
        Run = run;
    }

    public readonly RunTutorialStep Run;
}
