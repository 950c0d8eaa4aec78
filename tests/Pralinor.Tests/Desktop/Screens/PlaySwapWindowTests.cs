/*
 * Plays the swap through a command-line flag in place of the mouse, and holds the result to the
 * same checks as the dragged run, using the baseline picture, arguments and assertions of
 * LevelBoardWindowTests.
 */
namespace Pralinor.Tests.Desktop.Screens;

/// <summary>--play-swap in a real window makes the same move a hand makes, through the same input.</summary>
public sealed class PlaySwapWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [SkippableFact]
    public void The_play_swap_flag_makes_the_same_move_through_the_same_input()
    {
        LevelBoardWindowTests.SkipWithoutDisplay();
        var rest = LevelBoardWindowTests.ShotAtRest(folder);
        var played = Path.Combine(folder.Path, "played.png");

        // The game plays the swap itself, so no line callback or Xdotool check is needed.
        var (exitCode, output, errors) = DesktopProcess.Run(LevelBoardWindowTests.Arguments(folder, played, "--play-swap", SwapLevelContent.MatchingSwap, "--after", "2"));

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        LevelBoardWindowTests.AssertTheSwapWasPlayed(rest, played, output);
    }

    public void Dispose() => folder.Dispose();
}
