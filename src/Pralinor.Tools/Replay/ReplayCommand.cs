/*
 * Checks one recorded attempt by playing it again and comparing the two ends. Run reads the
 * arguments and turns expected failures into a message and exit code 1; Check loads the content,
 * plays the recording and reports. Content that differs from the recorded content only brings a
 * warning, so the exit code still depends on the comparison alone.
 */
using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Game.Common;
using Spectre.Console;

namespace Pralinor.Tools.Replay;

/// <summary>
/// replay FILE [--content DIR]: plays a recorded attempt headless on the content folder and checks that it ends in
/// the recorded board, score, limit and moves. Exit code 0 when it does, 1 with the differences (or the reason it
/// could not be played) otherwise.
/// </summary>
internal static class ReplayCommand
{
    public const string Summary = "check that a recorded attempt ends the same: replay FILE [--content DIR]";

    public static int Run(string[] args, IAnsiConsole console)
    {
        // Read has already written the usage error when it returns null, so nothing more is
        // printed here.
        if (ContentArguments.Read(args, console, Summary) is not { } arguments)
        {
            return ToolCommands.Usage;
        }

        if (arguments.Files.Count != 1)
        {
            console.MarkupLineInterpolated($"[red]{(arguments.Files.Count == 0 ? "Which recording?" : "One recording at a time.")}[/] {Summary}");
            return ToolCommands.Usage;
        }

        var (contentRoot, files) = arguments;
        var file = files[0];
        // Loading the recording, reading the content and playing all happen inside this try, so a
        // failure of a listed kind in any of them gives the same message and exit code 1. Other
        // exceptions pass through.
        try
        {
            return Check(console, ReplayFile.Load(file), new ContentFolder(contentRoot));
        }
        catch (Exception failure) when (failure is ReplayFileException or GameDataException or FlowFaultedException or InvalidOperationException)
        {
            console.MarkupLineInterpolated($"[red]Cannot replay[/] {file}: {failure.Message}");
            return 1;
        }
    }

    private static int Check(IAnsiConsole console, ReplayRecording recording, ContentFolder content)
    {
        var resource = "Levels/" + recording.Level;
        var configuration = content.LoadJsonFile<GameConfiguration>(ContentFingerprint.ConfigurationResource);
        // A recording without a fingerprint skips this check.
        if (recording.ContentFingerprint is { } recorded && recorded != ContentFingerprint.Of(content, recording.Level))
        {
            console.MarkupLineInterpolated($"[yellow]Level {recording.Level} or the configuration differs from the recorded content[/] ({recorded}); the replay may end elsewhere.");
        }

        // The level is read from its file whenever the player asks for it, while the configuration
        // is loaded once and handed out again.
        var actual = ReplayPlayer.Play(recording, () => content.LoadJsonFile<Level>(resource), () => configuration);
        var differences = recording.Expected!.DifferencesFrom(actual);
        var frames = recording.FrameCount;
        if (differences.Count == 0)
        {
            console.MarkupLineInterpolated($"[green]Same end[/] for level {recording.Level} after {frames} frames: score {actual.Score}, {actual.Moves} moves, limit {actual.CurrentLimit}.");
            return 0;
        }

        var table = new Table().AddColumn("Differs from the recording");
        foreach (var difference in differences)
        {
            // Text shows the difference literally; a plain string would be parsed as markup, and
            // square brackets in it would be taken for tags.
            table.AddRow(new Text(difference));
        }

        console.Write(table);
        console.MarkupLineInterpolated($"[red]The replay of level {recording.Level} ended differently[/] after {frames} frames.");
        return 1;
    }
}
