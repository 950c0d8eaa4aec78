using System.Globalization;
using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Spectre.Console;

namespace Pralinor.Tools.Simulate;

/// <summary>
/// simulate --level N [--plays K] [--seed S] [--content DIR]: plays level N K times with the greedy bot, headless in
/// fast-forward, seeds S, S+1, …, and prints the win rate, the moves left on wins, the star counts and the scores.
/// </summary>
internal static class SimulateCommand
{
    public const string Summary = "play a level with a bot: simulate --level N [--plays K] [--seed S] [--content DIR]";

    private const int DefaultPlays = 100;

    public static int Run(string[] args, IAnsiConsole console)
    {
        if (!TryParse(args, console, out var options))
        {
            return ToolCommands.Usage;
        }

        var content = new ContentFolder(options.ContentRoot);
        var resource = "Levels/" + options.Level;
        Level first;
        GameConfiguration configuration;
        try
        {
            first = content.LoadJsonFile<Level>(resource);
            configuration = content.LoadJsonFile<GameConfiguration>(Core.Replays.ContentFingerprint.ConfigurationResource);
        }
        catch (GameDataException broken)
        {
            console.MarkupLineInterpolated($"[red]Cannot simulate level {options.Level}:[/] {broken.Message}");
            return 1;
        }

        var summary = new SimulationSummary();
        string? failure = null;
        console.Progress().Start(progress =>
        {
            var task = progress.AddTask("Level " + options.Level, maxValue: options.Plays);
            for (var play = 0; play < options.Plays && failure is null; play++)
            {
                failure = PlayOnce(options.Seed + play, () => content.LoadJsonFile<Level>(resource), configuration, summary);
                task.Increment(1);
            }
        });
        if (failure is not null)
        {
            console.MarkupLineInterpolated($"[red]The game failed on level {options.Level}:[/] {failure}");
            return 1;
        }

        Report(console, options, first, summary);
        return 0;
    }

    // A fault of the game itself ends the run with its seed, so the attempt can be reproduced.
    private static string? PlayOnce(int seed, Func<Level> levelFactory, GameConfiguration configuration, SimulationSummary summary)
    {
        try
        {
            // Each attempt reads its own copy of the level, as the game does at every start.
            summary.Add(BotAttempt.Play(new GreedyBot(new GameRandom(seed)), levelFactory, seed, () => configuration));
            return null;
        }
        catch (Exception fault) when (fault is FlowFaultedException or InvalidOperationException)
        {
            return "seed " + seed + ": " + fault.Message;
        }
    }

    private static void Report(IAnsiConsole console, SimulateOptions options, Level level, SimulationSummary summary)
    {
        var stars = summary.StarCounts;
        var table = new Table().AddColumn("Level " + options.Level).AddColumn(new TableColumn("Value").RightAligned());
        table.AddRow("Plays (seeds " + options.Seed + "–" + (options.Seed + options.Plays - 1) + ")", Number(summary.Plays));
        table.AddRow("Win rate", (summary.WinRate * 100).ToString("0.0", CultureInfo.InvariantCulture) + " % (" + summary.Wins + " won)");
        var unit = level.limitType == LimitType.Time ? "seconds" : "moves";
        table.AddRow("Average " + unit + " left on wins", Decimal(summary.AverageMovesLeftOnWins) + " of " + level.limit);
        for (var count = 0; count < stars.Length; count++)
        {
            table.AddRow(count + (count == 1 ? " star" : " stars"), Number(stars[count]));
        }

        table.AddRow("Average score", Decimal(summary.AverageScore) + " (stars at " + level.score1 + " / " + level.score2 + " / " + level.score3 + ")");
        table.AddRow("Average turns", Decimal(summary.AverageTurns));
        if (summary.Stuck > 0)
        {
            table.AddRow("Lost without a usable move", Number(summary.Stuck));
        }

        console.Write(table);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Decimal(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static bool TryParse(string[] args, IAnsiConsole console, out SimulateOptions options)
    {
        options = new SimulateOptions { ContentRoot = FileUtils.ContentRoot };
        int? level = null;
        for (var index = 0; index < args.Length; index++)
        {
            var name = args[index];
            if (name is not ("--level" or "--plays" or "--seed" or "--content"))
            {
                console.MarkupLineInterpolated($"[red]Unknown option[/] {name}. {Summary}");
                return false;
            }

            if (++index == args.Length)
            {
                console.MarkupLineInterpolated($"[red]{name} needs a value.[/] {Summary}");
                return false;
            }

            var value = args[index];
            if (name == "--content")
            {
                options = options with { ContentRoot = value };
                continue;
            }

            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                || (name != "--seed" && number < 1))
            {
                console.MarkupLineInterpolated($"[red]{name} needs a whole number{(name == "--seed" ? "" : " of 1 or more")}, not[/] {value}.");
                return false;
            }

            switch (name)
            {
                case "--level":
                    level = number;
                    break;
                case "--plays":
                    options = options with { Plays = number };
                    break;
                default:
                    options = options with { Seed = number };
                    break;
            }
        }

        if (level is null)
        {
            console.MarkupLineInterpolated($"[red]--level is required.[/] {Summary}");
            return false;
        }

        options = options with { Level = level.Value };
        return true;
    }

    private sealed record SimulateOptions
    {
        public int Level { get; init; }

        public int Plays { get; init; } = DefaultPlays;

        public int Seed { get; init; } = 1;

        public required string ContentRoot { get; init; }
    }
}
