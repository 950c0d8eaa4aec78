namespace Pralinor.Tests.Desktop.Flow;

/// <summary>A --script step that can never be played ends the run in a real window with an error naming it.</summary>
public sealed class FlowScriptFailureWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [SkippableFact]
    public void A_script_step_whose_target_never_shows_ends_the_run_with_an_error_naming_it()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);

        // Level 1 in play has no red button to tap.
        var (exitCode, output, errors) = FlowScriptWindowTests.Run(
            folder, Path.Combine(folder.Path, "data"), FlowScriptWindowTests.Consent + ";tap:Popup/ButtonRed;wait:1", FlowScriptWindowTests.Purples);

        Assert.Equal(1, exitCode);
        Assert.Contains("The script step 5 \"tap:Popup/ButtonRed\" could not be played within 15 s of game time", errors, StringComparison.Ordinal);
        Assert.Contains("screen=error", output, StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
