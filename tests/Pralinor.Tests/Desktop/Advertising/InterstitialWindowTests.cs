using Pralinor.Core;

namespace Pralinor.Tests.Desktop.Advertising;

/// <summary>An interstitial after a win in a real window can be closed only once its countdown has run out, and leaves its impression.</summary>
public sealed class InterstitialWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [SkippableFact]
    public void An_interstitial_after_a_won_level_offers_its_close_button_only_once_its_countdown_has_run_out()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        // Level 33 and the level after it start with no lesson, 33 lies past the levels that skip interstitials and 34 is no
        // third level, which never gets one; one move wins it.
        var content = SwapLevelContent.Write(folder, moves: 1, level: 33, score: 10);
        // Won from a store that has level 1 next, the game goes on to the level the player has next.
        folder.Write("content/Levels/1.json", File.ReadAllText(Path.Combine(FileUtils.ContentRoot, "Levels", "1.json")));
        var data = Path.Combine(folder.Path, "data");

        var (exitCode, output, errors) = DesktopProcess.Run(
            "--data-dir", data, "--seed", "3", "--content", content, "--level", "33", "--screenshot", Path.Combine(folder.Path, "shot.png"),
            "--after", "0.5", "--frame-report", "--script",
            $"swap:{SwapLevelContent.MatchingSwap};wait:4;tap:Popup/ButtonGreen;tap:Ad/Close");

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        var lines = output.Split('\n');
        for (var left = 5; left >= 0; left--)
        {
            var shown = lines.FirstOrDefault(line => line.StartsWith("flow ", StringComparison.Ordinal)
                && line.Contains($" ad=Interstitial:{left} ", StringComparison.Ordinal));
            Assert.True(shown is not null, $"no frame showed the interstitial with {left} s left\n{output}");
            Assert.Equal(left == 0, shown.Contains(";Ad/Close@", StringComparison.Ordinal));
        }

        Assert.DoesNotContain(" ad=", lines.Single(line => line.StartsWith("frame-report ", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.Single(File.ReadLines(Path.Combine(data, "events.jsonl")), line => line.Contains("\"ad_impression\"", StringComparison.Ordinal));
    }

    public void Dispose() => folder.Dispose();
}
