using System.Globalization;
using System.Text.RegularExpressions;
using Pralinor.Core.Meta;
using Pralinor.Desktop.Platform;

namespace Pralinor.Tests.Desktop.Advertising;

/// <summary>
/// The house advertisements in a real window: the map's rewarded video watched to its end and closed with a real
/// click pays the day's first reward, one closed early pays nothing. Each leaves its impression in the analytics file.
/// </summary>
public sealed partial class HouseAdWindowTests : IDisposable
{
    // From the first start's consent through level 1 out to the map, past its daily bonus, into the map's video.
    private const string ToTheVideo =
        "wait:0.6;tap:Popup/CheckBoxOff;wait:0.3;tap:Popup/ButtonGreen;wait:5;tap:Game/PauseButton;wait:1;tap:Popup/ButtonRed;wait:1;"
        + "tap:Popup/ButtonRed;wait:4;tap:Popup/ButtonClose;wait:1;tap:Map/ButtonVideo;wait:1.5;tap:Popup/ButtonVideo";

    private readonly TemporaryFolder folder = new();

    [SkippableFact]
    public void A_rewarded_video_watched_to_its_end_pays_the_first_reward_and_one_closed_early_pays_nothing()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.If(!Xdotool.IsInstalled(), Xdotool.MissingReason);

        var early = Path.Combine(folder.Path, "early");
        var (earlyExit, earlyOutput, earlyErrors) = DesktopProcess.Run(
            "--data-dir", early, "--seed", "3", "--screenshot", Path.Combine(folder.Path, "early.png"), "--after", "0.5", "--frame-report",
            "--script", ToTheVideo + ";wait:2;tap:Ad/Close;wait:1.5");

        var watched = Path.Combine(folder.Path, "watched");
        var clicked = false;
        var (watchedExit, watchedOutput, watchedErrors) = DesktopProcess.Run(
            line =>
            {
                // The countdown at 0: the reward is earned, and the close button is pressed as a player does.
                if (!clicked && line.StartsWith("flow ", StringComparison.Ordinal) && line.Contains(" ad=RewardedVideo:0 ", StringComparison.Ordinal))
                {
                    clicked = true;
                    Click(ClosePosition(line));
                }
            },
            "--data-dir", watched, "--seed", "3", "--screenshot", Path.Combine(folder.Path, "watched.png"), "--after", "15", "--frame-report",
            "--script", ToTheVideo);

        Assert.True(earlyExit == 0, $"exit code {earlyExit}\n{earlyErrors}");
        Assert.True(watchedExit == 0, $"exit code {watchedExit}\n{watchedErrors}");
        // The early card was up, and went before its countdown ran out.
        Assert.Contains(" ad=RewardedVideo:9 ", earlyOutput, StringComparison.Ordinal);
        Assert.DoesNotContain(" ad=RewardedVideo:0 ", earlyOutput, StringComparison.Ordinal);
        Assert.Matches("frame-report .* popup=RewardedAdsPopup nodes=", earlyOutput);
        Assert.True(clicked, watchedOutput);
        Assert.Matches("frame-report .* popup=SpinWheelPrizePopup nodes=", watchedOutput);

        var (earlyCoins, earlyCount) = Stored(early);
        var (watchedCoins, watchedCount) = Stored(watched);
        Assert.Equal(("", "1"), (earlyCount, watchedCount));
        Assert.Equal(25, watchedCoins - earlyCoins);
        foreach (var data in new[] { early, watched })
        {
            Assert.Single(File.ReadLines(Path.Combine(data, "events.jsonl")), line => line.Contains("\"ad_impression\"", StringComparison.Ordinal));
        }
    }

    private static (int Coins, string Count) Stored(string dataFolder)
    {
        using var store = new SqliteKeyValueStore(dataFolder, TextWriter.Null);
        return (store.GetInt(StoreKeys.NumCoins), store.GetString(StoreKeys.RewardedAdsCount));
    }

    private static (float X, float Y) ClosePosition(string line)
    {
        var match = CloseNode().Match(line);
        Assert.True(match.Success, line);
        return (float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), float.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    // A hand's click: move there, press for a few frames, release.
    private static void Click((float X, float Y) at)
    {
        var window = Xdotool.GameWindow();
        var position = string.Create(CultureInfo.InvariantCulture, $"{at.X:F0} {at.Y:F0}");
        Xdotool.Run($"mousemove --window {window} {position} sleep 0.2 mousedown 1 sleep 0.15 mouseup 1 sleep 0.1".Split(' '));
    }

    [GeneratedRegex(@"Ad/Close@(-?\d+),(-?\d+)")]
    private static partial Regex CloseNode();

    public void Dispose() => folder.Dispose();
}
