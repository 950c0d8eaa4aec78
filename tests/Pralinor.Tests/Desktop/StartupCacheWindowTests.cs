using Pralinor.Desktop;
using Pralinor.Desktop.Art;

namespace Pralinor.Tests.Desktop;

public sealed class StartupCacheWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [SkippableFact]
    public void The_game_starts_the_same_from_a_kept_cache_and_from_a_cache_folder_it_cannot_write()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var cache = Path.Combine(folder.Path, "cache");
        var blocked = folder.Write("blocked", "a file where the cache folder should be");

        var fresh = Start("fresh", cache);
        var kept = Start("kept", cache);
        var unwritable = Start("unwritable", blocked);

        var firstPage = $"atlas-first-screen-{PieceAtlas.PictureSizeFor(GameWindow.DefaultWidth, GameWindow.DefaultHeight)}.bin";
        Assert.True(File.Exists(Path.Combine(cache, "pralinor", firstPage)), "the first start kept no atlas");
        Assert.DoesNotContain("painted again", kept.Log, StringComparison.Ordinal);
        Assert.Contains("could not be kept", unwritable.Log, StringComparison.Ordinal);
        // Game time is the same, but which frames are drawn follows the wall clock, and a glow or burst starts in a
        // drawn frame: the lesson's glow may be a pulse further along. A missing page would blank the whole board.
        var few = fresh.Picture.Width * fresh.Picture.Height / 20;
        Assert.InRange(fresh.Picture.CountChangedPixels(kept.Picture, 0, 0, fresh.Picture.Width, fresh.Picture.Height), 0, few);
        Assert.InRange(fresh.Picture.CountChangedPixels(unwritable.Picture, 0, 0, fresh.Picture.Width, fresh.Picture.Height), 0, few);
    }

    // Level 1 in game time, with its seed: the same frame whatever the cache held.
    private (string Log, PngPixels Picture) Start(string name, string cacheHome)
    {
        var data = Path.Combine(folder.Path, name);
        var shot = Path.Combine(folder.Path, name + ".png");
        var (exitCode, output, errors) = DesktopProcess.Run(
            new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome },
            "--level", "1", "--seed", "3", "--fixed-step", "--screenshot", shot, "--after", "3", "--frame-report", "--data-dir", data);
        Assert.True(exitCode == 0, $"{name}: exit code {exitCode}\n{errors}");
        Assert.Contains("screen=flow state=gameplay", output, StringComparison.Ordinal);
        return (File.ReadAllText(Path.Combine(data, DesktopLog.FileName)), PngPixels.Read(shot));
    }

    public void Dispose() => folder.Dispose();
}
