/*
 * Turns the arguments of a simulate call into one immutable set of options. Parse walks them once,
 * copying the record for most options, while level, plays and seeds wait in nullable locals,
 * because whether they were given decides which combinations are allowed. Those checks and the
 * final seed range come after the loop. Each error leaves at once through Fail, so one message is
 * printed.
 */
using System.Globalization;
using Pralinor.Core;
using Pralinor.Game.Common;
using Spectre.Console;

namespace Pralinor.Tools.Simulate;

/// <summary>The command line of simulate, checked: a usage error is written to the console and gives null.</summary>
internal sealed record SimulateOptions
{
    private const int DefaultPlays = 100;

    /// <summary>
    /// 0 when All is set, otherwise 1 or more.
    /// </summary>
    public int Level { get; private init; }

    public bool All { get; private init; }

    public SeedRange Seeds { get; private init; }

    public IReadOnlyList<string> Bots { get; private init; } = [BotKinds.Greedy];

    public int Threads { get; private init; } = Environment.ProcessorCount;

    public string? JsonFile { get; private init; }

    public required string ContentRoot { get; init; }

    public static SimulateOptions? Parse(string[] args, IAnsiConsole console)
    {
        var options = new SimulateOptions { ContentRoot = FileUtils.ContentRoot };
        int? level = null;
        int? plays = null;
        int? seed = null;
        SeedRange? seeds = null;
        for (var index = 0; index < args.Length; index++)
        {
            var name = args[index];
            if (name == "--all")
            {
                options = options with { All = true };
                continue;
            }

            if (name is not ("--level" or "--plays" or "--seed" or "--seeds" or "--bot" or "--threads" or "--json" or "--content"))
            {
                return Fail(console, $"[red]Unknown option[/] {Markup.Escape(name)}. {Markup.Escape(SimulateCommand.Summary)}");
            }

            // Moves on to the value, so the loop's own step lands on the next name. Whatever
            // follows is taken as the value: --json --all names a file "--all".
            if (++index == args.Length)
            {
                return Fail(console, $"[red]{name} needs a value.[/] {Markup.Escape(SimulateCommand.Summary)}");
            }

            var value = args[index];
            // The cases here continue the outer loop, past the number parsing that the remaining
            // options share.
            switch (name)
            {
                case "--content":
                    options = options with { ContentRoot = value };
                    continue;
                case "--json":
                    options = options with { JsonFile = value };
                    continue;
                case "--seeds":
                    seeds = SeedRange.Parse(value);
                    if (seeds is null)
                    {
                        return Fail(console, $"[red]--seeds needs FROM..TO, two whole numbers with FROM not above TO, not[/] {Markup.Escape(value)}.");
                    }

                    continue;
                case "--bot":
                    // "greedy, greedy" gives one bot, so its plays are not made twice; "," leaves
                    // an empty list, which is refused.
                    var bots = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Distinct().ToList();
                    if (bots.Count == 0 || bots.Exists(bot => !BotKinds.Names.Contains(bot)))
                    {
                        return Fail(console, $"[red]--bot takes one or more of {string.Join(", ", BotKinds.Names)} separated by commas, not[/] {Markup.Escape(value)}.");
                    }

                    options = options with { Bots = bots };
                    continue;
            }

            // Besides digits only a leading sign is allowed, so "1,000" fails. A seed may be 0 or
            // negative.
            if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                || (name != "--seed" && number < 1))
            {
                var needs = name == "--seed" ? "" : " of 1 or more";
                return Fail(console, $"[red]{name} needs a whole number{needs}, not[/] {Markup.Escape(value)}.");
            }

            switch (name)
            {
                case "--level":
                    level = number;
                    break;
                case "--plays":
                    plays = number;
                    break;
                case "--threads":
                    options = options with { Threads = number };
                    break;
                // Only --seed gets here, as the other names have been handled.
                default:
                    seed = number;
                    break;
            }
        }

        // Equal sides mean both or neither were given: --level 3 --all makes both false, neither
        // option makes both true.
        if ((level is null) == !options.All)
        {
            return Fail(console, $"[red]Give either --level N or --all.[/] {Markup.Escape(SimulateCommand.Summary)}");
        }

        // An explicit --seed 1 is refused here too, though it equals the default.
        if (seeds is not null && (seed is not null || plays is not null))
        {
            return Fail(console, "[red]--seeds FROM..TO says which plays to make: it cannot go with --seed or --plays.[/]");
        }

        // Without seed options this is 100 plays from seed 1. Null means the range would pass
        // int.MaxValue, as 100 plays from 2147483600 would.
        seeds ??= SeedRange.Starting(seed ?? 1, plays ?? DefaultPlays);
        if (seeds is null)
        {
            return Fail(console, $"[red]{plays ?? DefaultPlays} plays from seed {seed} run past the last seed, {int.MaxValue}.[/]");
        }

        return options with { Level = level ?? 0, Seeds = seeds.Value };
    }

    /// <summary>
    /// The text is parsed as markup, so callers must escape user input and Summary, whose square
    /// brackets would otherwise be read as tags.
    /// </summary>
    private static SimulateOptions? Fail(IAnsiConsole console, string markup)
    {
        console.MarkupLine(markup);
        return null;
    }
}
