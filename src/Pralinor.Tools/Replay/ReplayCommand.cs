using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Game.Common;
using Spectre.Console;

namespace Pralinor.Tools.Replay;

/// <summary>
/// replay FILE [--content DIR]: plays a recording headless on the content folder and checks that it ends as recorded:
/// a run of the game (what the window's --record writes) in its state, level, board, score, moves left, coins,
/// boosters and every stored key; a board attempt (an older recording, or one a bot wrote) in its board, score, limit
/// and moves. Exit code 0 when it does, 1 with the differences (or the reason it could not be played) otherwise.
/// </summary>
internal static class ReplayCommand
{
    public const string Summary = "check that a recorded attempt ends the same: replay FILE [--content DIR]";

    public static int Run(string[] args, IAnsiConsole console)
    {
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
        try
        {
            var content = new ContentFolder(contentRoot);
            return ReplayFile.VersionOf(file) == RunRecording.RunVersion
                ? CheckRun(console, ReplayFile.LoadRun(file), content, file)
                : Check(console, ReplayFile.Load(file), content);
        }
        catch (Exception failure) when (failure is ReplayFileException or GameDataException or FlowFaultedException or InvalidOperationException)
        {
            console.MarkupLineInterpolated($"[red]Cannot replay[/] {file}: {failure.Message}");
            return 1;
        }
    }

    private static int CheckRun(IAnsiConsole console, RunRecording recording, ContentFolder content, string file)
    {
        var fingerprint = ContentFingerprint.OfAll(content);
        if (recording.ContentFingerprint != fingerprint)
        {
            throw new ReplayFileException(file,
                $"it was recorded on other content ({recording.ContentFingerprint}) than {content.Root} holds ({fingerprint}); "
                + "replay it with the --content folder it was made on");
        }

        var actual = RunReplayer.Play(recording, content);
        var frames = recording.FrameCount;
        return Report(console, recording.Expected!.DifferencesFrom(actual), frames,
            $"level {actual.Level} ({actual.State}): score {actual.Score}, {actual.CurrentLimit} moves left, {actual.Coins} coins", "run ended differently");
    }

    private static int Report(IAnsiConsole console, IReadOnlyList<string> differences, long frames, string end, string what)
    {
        if (differences.Count == 0)
        {
            console.MarkupLineInterpolated($"[green]Same end[/] for {end} after {frames} frames.");
            return 0;
        }

        var table = new Table().AddColumn("Differs from the recording");
        foreach (var difference in differences)
        {
            table.AddRow(new Text(difference));
        }

        console.Write(table);
        console.MarkupLineInterpolated($"[red]The {what}[/] after {frames} frames.");
        return 1;
    }

    private static int Check(IAnsiConsole console, ReplayRecording recording, ContentFolder content)
    {
        var resource = "Levels/" + recording.Level;
        var configuration = content.LoadJsonFile<GameConfiguration>(ContentFingerprint.ConfigurationResource);
        if (recording.ContentFingerprint is { } recorded && recorded != ContentFingerprint.Of(content, recording.Level))
        {
            console.MarkupLineInterpolated($"[yellow]Level {recording.Level} or the configuration differs from the recorded content[/] ({recorded}); the replay may end elsewhere.");
        }

        var actual = ReplayPlayer.Play(recording, () => content.LoadJsonFile<Level>(resource), () => configuration);
        return Report(console, recording.Expected!.DifferencesFrom(actual), recording.FrameCount,
            $"level {recording.Level}: score {actual.Score}, {actual.Moves} moves, limit {actual.CurrentLimit}", $"replay of level {recording.Level} ended differently");
    }
}
