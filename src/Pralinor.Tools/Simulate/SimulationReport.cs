/*
 * Prints play tallies as console tables. Write chooses the layout by the number of different
 * levels, then WriteFlagged goes over the same tallies again to list those the curve judges
 * outside or on the edge. Both layouts take their cells from the same small formatting methods, so
 * a figure reads alike in each, and a figure that would divide by zero comes out as a dash or as
 * words. Rows and columns follow the order of the tallies given, so the caller has to sort them
 * first.
 */
using Pralinor.Game.Common;
using System.Globalization;
using Spectre.Console;

namespace Pralinor.Tools.Simulate;

/// <summary>
/// The difficulty report of tallies: for one level a table of figures with a column per bot, for several levels one
/// row a level and bot. With a difficulty curve, each greedy and look-ahead figure is judged against the level's band
/// and the levels outside or on the edge of one are listed after the table. Only the plays-per-second figures depend
/// on the machine; everything else follows from the seeds.
/// </summary>
internal static class SimulationReport
{
    /// <summary>
    /// Used by both layouts, so the figure that varies by machine carries the same label in each.
    /// </summary>
    public const string SpeedLabel = "Plays per second";

    public static void Write(IAnsiConsole console, IReadOnlyList<PlayTally> tallies, DifficultyCurve? curve)
    {
        // This asks about the process's own output, not the console passed in. The wider profile
        // stays set after the report, and Math.Max keeps a width that is already above 200.
        if (Console.IsOutputRedirected)
        {
            // A file or a pipe has no width; the 80 columns assumed for it would wrap every cell of the table.
            console.Profile.Width = Math.Max(console.Profile.Width, 200);
        }

        // One level with three bots gets the column layout. An empty list counts 0 levels and
        // takes the other branch, which prints headings only; WriteLevel could not take it, as it
        // reads the first tally.
        if (tallies.Select(tally => tally.Level).Distinct().Count() == 1)
        {
            WriteLevel(console, tallies, curve);
        }
        else
        {
            WriteLevels(console, tallies, curve);
        }

        WriteFlagged(console, tallies, curve);
    }

    private static void WriteLevel(IAnsiConsole console, IReadOnlyList<PlayTally> tallies, DifficultyCurve? curve)
    {
        // The unit, seeds and goal names are read from the first tally and stand for all columns,
        // so the tallies must share them.
        var first = tallies[0];
        var table = new Table().AddColumn("Level " + first.Level);
        foreach (var tally in tallies)
        {
            table.AddColumn(new TableColumn(tally.Bot).RightAligned());
        }

        var unit = first.Timed ? "seconds" : "moves";
        Row(table, tallies, "Plays (seeds " + string.Join(", ", first.Seeds) + ")", tally => Number(tally.Plays));
        Row(table, tallies, "Win rate (95 % interval)", WinRate);
        Row(table, tallies, BandLabel(curve, first.Level), tally => Band(tally, curve));
        Row(table, tallies, "Wins", tally => Number(tally.Wins));
        Row(table, tallies, "Median " + unit + " left on wins (p10–p90)", tally => MovesLeft(tally) + " of " + tally.Limit);
        for (var stars = 0; stars < 4; stars++)
        {
            // A lambda captures the loop variable itself, not its value at that moment; the copy
            // ties each row to its own star count.
            var count = stars;
            Row(table, tallies, stars + (stars == 1 ? " star" : " stars"), tally => Number(tally.Stars[count]));
        }

        Row(table, tallies, "Stuck: no usable move", tally => Number(tally.StuckWithoutMove));
        Row(table, tallies, "Stuck: board cannot go on", tally => Number(tally.StuckBoards));
        Row(table, tallies, "Turns per play", tally => Decimal(tally.TurnsPerPlay));
        Row(table, tallies, "Average score", tally => Decimal(tally.AverageScore));
        // A level without goals adds no row here. The index also selects the entry in each tally's
        // GoalsCompleteOnLoss, so both lists must have the same order.
        for (var goal = 0; goal < first.Goals.Count; goal++)
        {
            var index = goal;
            Row(table, tallies, "Lost plays with \"" + first.Goals[goal] + "\" complete", tally => LostWith(tally, index));
        }

        Row(table, tallies, SpeedLabel, Speed);
        console.Write(table);
    }

    private static void WriteLevels(IAnsiConsole console, IReadOnlyList<PlayTally> tallies, DifficultyCurve? curve)
    {
        var table = new Table();
        foreach (var heading in new[] { "Level", "Bot", "Plays", "Win rate (95 % interval)", "Band", "Left on wins: median (p10–p90)",
                     "Stars 0/1/2/3", "Stuck", "Turns", "Goal met least in losses", SpeedLabel })
        {
            table.AddColumn(new TableColumn(heading).RightAligned());
        }

        // Null equals no level number, so the first row shows its level. After that a number is
        // left out when it repeats the row above: levels 1, 1, 2 print as "1", "", "2". Tallies of
        // one level must therefore be adjacent.
        int? level = null;
        foreach (var tally in tallies)
        {
            table.AddRow(
                tally.Level == level ? "" : Number(tally.Level),
                tally.Bot,
                Number(tally.Plays),
                WinRate(tally),
                Band(tally, curve),
                MovesLeft(tally) + " of " + tally.Limit,
                string.Join('/', tally.Stars.Select(Number)),
                Number(tally.StuckWithoutMove + tally.StuckBoards),
                Decimal(tally.TurnsPerPlay),
                HardestGoal(tally),
                Speed(tally));
            level = tally.Level;
        }

        console.Write(table);
    }

    // The levels a designer has to look at, by how far they are from their band.
    private static void WriteFlagged(IAnsiConsole console, IReadOnlyList<PlayTally> tallies, DifficultyCurve? curve)
    {
        // Without a curve there are no bands, so nothing can be flagged.
        if (curve is null)
        {
            return;
        }

        // One pass per verdict puts the levels outside their band before those on the edge.
        foreach (var (verdict, heading) in new[] { (BandVerdict.Outside, "Outside their band"), (BandVerdict.OnEdge, "On the edge of their band (more plays or a small change)") })
        {
            // A level and bot without a band yield null, which equals neither verdict, so they are
            // left out.
            var flagged = tallies.Where(tally => curve.BandOf(tally.Level, tally.Bot)?.Judge(tally) == verdict)
                .Select(tally => "level " + Number(tally.Level) + " (" + tally.Bot + ")").ToList();
            if (flagged.Count > 0)
            {
                console.WriteLine(heading + ": " + string.Join(", ", flagged));
            }
        }
    }

    /// <summary>
    /// The tier is named only when the curve has one for the level; otherwise the plain label
    /// stands.
    /// </summary>
    private static string BandLabel(DifficultyCurve? curve, int level) =>
        curve?.TierOf(level) is { } tier ? "Band (" + tier + ")" : "Band";

    private static string Band(PlayTally tally, DifficultyCurve? curve)
    {
        // The dash covers both a missing curve and a curve without a band for this level and bot.
        if (curve?.BandOf(tally.Level, tally.Bot) is not { } band)
        {
            return "–";
        }

        // Limits of 0.45 and 0.6 with an edge verdict give "45.0–60.0 EDGE". Capitals make the
        // verdicts that need attention stand out from "in".
        var range = Share(band.Min) + "–" + Share(band.Max);
        return band.Judge(tally) switch
        {
            BandVerdict.Inside => range + " in",
            BandVerdict.OnEdge => range + " EDGE",
            _ => range + " OUTSIDE",
        };
    }

    /// <summary>
    /// Adds the label and one cell per tally in list order, which matches the columns only because
    /// WriteLevel added them from the same list.
    /// </summary>
    private static void Row(Table table, IReadOnlyList<PlayTally> tallies, string label, Func<PlayTally, string> figure) =>
        table.AddRow([label, .. tallies.Select(figure)]);

    /// <summary>
    /// A rate of 0.625 with limits 0.58 and 0.67 reads "62.5 % (58.0–67.0)".
    /// </summary>
    private static string WinRate(PlayTally tally)
    {
        return Percent(tally.WinRate) + " (" + Share(tally.WinRateLow) + "–" + Share(tally.WinRateHigh) + ")";
    }

    /// <summary>
    /// Without a win there is no spread of moves left to show; the callers still append the limit,
    /// as in "– of 30".
    /// </summary>
    private static string MovesLeft(PlayTally tally) => tally.Wins == 0
        ? "–"
        : tally.MovesLeftMedian + " (" + tally.MovesLeftP10 + "–" + tally.MovesLeftP90 + ")";

    /// <summary>
    /// The cast avoids integer division, which would turn 3 of 8 losses into 0 instead of "37.5 %
    /// of 8".
    /// </summary>
    private static string LostWith(PlayTally tally, int goal) => tally.Losses == 0
        ? "no loss"
        : Percent(tally.GoalsCompleteOnLoss[goal] / (double)tally.Losses) + " of " + Number(tally.Losses);

    // The goal complete in the fewest lost plays: the one that makes the level hard.
    private static string HardestGoal(PlayTally tally)
    {
        // MinBy throws on an empty range of numbers, and the share below divides by the losses, so
        // both cases leave here.
        if (tally.Losses == 0 || tally.Goals.Count == 0)
        {
            return "–";
        }

        // On a tie the first goal wins: counts of 4, 2, 2 pick index 1.
        var goal = Enumerable.Range(0, tally.Goals.Count).MinBy(index => tally.GoalsCompleteOnLoss[index]);
        return tally.Goals[goal] + " (met in " + Percent(tally.GoalsCompleteOnLoss[goal] / (double)tally.Losses) + ")";
    }

    /// <summary>
    /// A tally without measured time has no rate to show.
    /// </summary>
    private static string Speed(PlayTally tally) => tally.Seconds <= 0 ? "–" : Decimal(tally.PlaysPerSecond);

    private static string Percent(double share) => Share(share) + " %";

    /// <summary>
    /// Takes a fraction, not a percentage: 0.4567 becomes "45.7". The invariant culture keeps the
    /// decimal point on every machine.
    /// </summary>
    private static string Share(double share) => (share * 100).ToString("0.0", CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Decimal(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
