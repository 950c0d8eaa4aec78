/*
 * Drives the level editor from outside with xdotool and then checks the level file it saved. The
 * program's output sets the pace: the ready line gives the pixel positions to click and triggers
 * the painting, and the first gameplay report triggers Escape. Once the program has exited, the
 * saved tiles are read back and the whole content folder is validated.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Pralinor.Core;
using Pralinor.Game.Common;
using Pralinor.Tests.Model;

namespace Pralinor.Tests.Desktop.Editor;

/// <summary>The editor in a real window: a level painted with the real mouse, saved and played with the real keys.</summary>
public sealed partial class EditorWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    [SkippableFact]
    public void A_new_level_painted_with_the_mouse_and_saved_is_a_level_file_the_game_reads_and_plays()
    {
        var noDisplay = DesktopProcess.MissingDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.If(!Xdotool.IsInstalled(), Xdotool.MissingReason);
        // Saving adds a level file to the content folder, so the editor is given a copy and the
        // shipped levels stay untouched.
        var content = CopyOfShippedContent();
        // A new level is expected under the number after the configured count: with levelsCount
        // 40, the file is 41.json.
        var next = new ContentFolder(content).LoadJsonFile<GameConfiguration>("game_configuration").levelsCount + 1;
        var shot = Path.Combine(folder.Path, "editor.png");
        var painted = false;
        var played = false;

        var (exitCode, output, errors) = DesktopProcess.Run(
            line =>
            {
                if (!painted && line.StartsWith("window-ready", StringComparison.Ordinal))
                {
                    painted = true;
                    // Runs on the thread that reads the output, so later lines are not handled
                    // until the mouse and key work is finished.
                    PaintAndSave(line);
                }
                else if (line.StartsWith("flow state=gameplay", StringComparison.Ordinal) && line.Contains(" moves=", StringComparison.Ordinal) && !played)
                {
                    // Gameplay reports may repeat; the flag lets only the first one send Escape.
                    played = true;
                    Xdotool.Tap(Xdotool.GameWindow(), "Escape");
                }
            },
            "--data-dir", Path.Combine(folder.Path, "data"), "--content", content, "--edit", "new",
            "--screenshot", shot, "--after", "5", "--frame-report");

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{errors}");
        Assert.True(painted, $"the window never said it was ready\n{output}");
        Assert.True(played, $"P never started the level in the game\n{output}");
        Assert.Contains("screen=editor", output, StringComparison.Ordinal);
        Assert.True(File.Exists(shot));
        var saved = ContentFolder.LoadFile<Level>(Path.Combine(content, "Levels", next + ".json"), "saved");
        // The drag made holes of tiles 0 to 2 and the right button cleared tile 1, so the pattern
        // is hole, no hole, hole.
        Assert.IsType<HoleTile>(saved.tiles[0]);
        Assert.IsNotType<HoleTile>(saved.tiles[1]);
        Assert.IsType<HoleTile>(saved.tiles[2]);
        Assert.Empty(LevelValidator.CheckContent(new ContentFolder(content)));
    }

    public void Dispose() => folder.Dispose();

    // Chooses the hole, drags it over the first three cells of the top row, clears the middle one with the
    // right button, saves, and plays the level.
    private static void PaintAndSave(string readyLine)
    {
        var board = BoardPattern().Match(readyLine);
        var hole = HolePattern().Match(readyLine);
        Assert.True(board.Success && hole.Success, readyLine);
        var (left, top, cell) = (Number(board, 1), Number(board, 2), Number(board, 3));
        // Gives the centre of a cell in window pixels: with board=100,50,40, cell 2 lies at 100 +
        // 80 + 20 = 200, and the top row's y is 50 + 20 = 70.
        string CellX(int x) => (left + (x * cell) + (cell / 2)).ToString(CultureInfo.InvariantCulture);
        var cellY = (top + (cell / 2)).ToString(CultureInfo.InvariantCulture);
        var window = Xdotool.GameWindow();
        Xdotool.Run("mousemove", "--window", window, hole.Groups[1].Value, hole.Groups[2].Value, "sleep", "0.2", "mousedown", "1", "sleep", "0.3", "mouseup", "1", "sleep", "0.2");
        // The button stays down from the first cell to the third, making one stroke with a stop on
        // each cell.
        Xdotool.Run(
            "mousemove", "--window", window, CellX(0), cellY, "sleep", "0.2", "mousedown", "1", "sleep", "0.3",
            "mousemove", "--window", window, CellX(1), cellY, "sleep", "0.2",
            "mousemove", "--window", window, CellX(2), cellY, "sleep", "0.2", "mouseup", "1", "sleep", "0.2");
        Xdotool.Run("mousemove", "--window", window, CellX(1), cellY, "sleep", "0.2", "mousedown", "3", "sleep", "0.3", "mouseup", "3", "sleep", "0.2");
        // Ctrl goes down before s and comes up after it, so the editor sees the s with Ctrl held.
        Xdotool.Run("keydown", "--window", window, "ctrl", "sleep", "0.1", "keydown", "--window", window, "s", "sleep", "0.3", "keyup", "--window", window, "s", "keyup", "--window", window, "ctrl", "sleep", "0.2");
        Xdotool.Tap(window, "p");
    }

    private string CopyOfShippedContent()
    {
        var content = Path.Combine(folder.Path, "content");
        Directory.CreateDirectory(Path.Combine(content, "Levels"));
        File.Copy(Path.Combine(ShippedContent.Root, "game_configuration.json"), Path.Combine(content, "game_configuration.json"));
        // Only files directly in Levels are copied, not subfolders.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ShippedContent.Root, "Levels")))
        {
            File.Copy(file, Path.Combine(content, "Levels", Path.GetFileName(file)));
        }

        return content;
    }

    private static int Number(System.Text.RegularExpressions.Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Matches digits only, so a negative position finds no match and the assertion in PaintAndSave
    /// prints the ready line.
    /// </summary>
    [GeneratedRegex(@"board=(\d+),(\d+),(\d+)")]
    private static partial Regex BoardPattern();

    [GeneratedRegex(@"hole=(\d+),(\d+)")]
    private static partial Regex HolePattern();
}
