/*
 * Paints the bots' win statistics as stacked blocks of text and bars, straight from the tallies
 * passed in, and keeps no state between frames. Draw writes the title, then either one waiting
 * line or a block per tally; DrawBot fills a block, with Share and Name formatting its text.
 * Tallies and LiveDifficulty.Plan are matched by index, so both must keep the same order.
 */
using System.Globalization;
using System.Numerics;
using Pralinor.Game.Common;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Editor;

/// <summary>
/// What the bots make of the edited level, one block a bot from the careless to the careful player: the win rate
/// with its 95 % interval drawn as a bar, how many plays it rests on, the stars reached, and the moves left on wins.
/// </summary>
internal static class DifficultyPanel
{
    private static readonly Color Title = new(245, 240, 250, 255);
    private static readonly Color Dim = new(190, 176, 220, 255);
    private static readonly Color Track = new(255, 255, 255, 36);
    private static readonly Color Interval = new(255, 214, 90, 110);
    private static readonly Color Rate = new(255, 214, 90, 255);

    public static void Draw(Rectangle area, IReadOnlyList<PlayTally> tallies, bool hasProblems, UiFont font)
    {
        var position = new Vector2(area.X, area.Y);
        font.Draw("Difficulty", position, 19f, Title);
        position.Y += 26;
        if (tallies.Count == 0)
        {
            font.Draw(hasProblems ? "The bots play the level once it has no problems." : "The bots are starting…", position, 15f, Dim);
            return;
        }

        // The count is above zero here because the empty list returned above. Blocks share the
        // height under the title but stop growing at 92: with three bots a height of 400 gives 92,
        // a height of 200 gives 58.
        var block = MathF.Min(92f, (area.Height - 26f) / tallies.Count);
        for (var index = 0; index < tallies.Count; index++)
        {
            DrawBot(new Rectangle(area.X, position.Y + (index * block), area.Width, block), tallies[index], LiveDifficulty.Plan[index].Plays, font);
        }
    }

    private static void DrawBot(Rectangle area, PlayTally tally, int planned, UiFont font)
    {
        var (low, high) = tally.WinRateInterval;
        var heading = tally.Plays == 0
            ? Name(tally.Bot) + ": playing…"
            : string.Create(CultureInfo.InvariantCulture, $"{Name(tally.Bot)}: {tally.WinRate:P0} won ({low:P0}–{high:P0})");
        font.Draw(heading, new Vector2(area.X, area.Y), 16f, Title);
        var plays = string.Create(CultureInfo.InvariantCulture, $"{tally.Plays}/{planned} plays");
        font.Draw(plays, new Vector2(area.X + area.Width - font.Measure(plays, 14f).X, area.Y + 2), 14f, Dim);

        var bar = new Rectangle(area.X, area.Y + 22, area.Width, 8);
        DrawRectangleRec(bar, Track);
        if (tally.Plays > 0)
        {
            // Rates run from 0 to 1 and scale to the bar: at width 200, an interval of 0.4 to 0.6
            // starts 80 in and is 40 wide. The rate's mark is 3 wide, so 1.5 is taken off to
            // centre it.
            DrawRectangleRec(new Rectangle(bar.X + (bar.Width * (float)low), bar.Y, bar.Width * (float)(high - low), bar.Height), Interval);
            DrawRectangleRec(new Rectangle(bar.X + (bar.Width * (float)tally.WinRate) - 1.5f, bar.Y - 3, 3, bar.Height + 6), Rate);
        }

        var stars = tally.Plays == 0
            ? "stars –"
            : "stars 0/1/2/3: " + string.Join(" ", tally.Stars.Select(count => Share(count, tally.Plays)));
        font.Draw(stars, new Vector2(area.X, area.Y + 36), 14f, Dim);
        // Percentiles are asked for only once there is a win to take them from.
        var movesLeft = tally.Wins == 0
            ? "moves left on wins –"
            : string.Create(CultureInfo.InvariantCulture, $"moves left on wins: {tally.MovesLeftPercentile(0.5)} (p10 {tally.MovesLeftPercentile(0.1)}, p90 {tally.MovesLeftPercentile(0.9)})");
        font.Draw(movesLeft, new Vector2(area.X, area.Y + 54), 14f, Dim);
    }

    /// <summary>
    /// The cast keeps the fraction, since integer division would turn 1 of 4 into 0. Callers must
    /// rule out zero plays first.
    /// </summary>
    private static string Share(int count, int plays) => string.Create(CultureInfo.InvariantCulture, $"{count / (double)plays:P0}");

    private static string Name(string bot) => bot switch
    {
        BotKinds.Random => "Random player",
        BotKinds.Greedy => "Greedy player",
        BotKinds.LookAhead => "Look-ahead player",
        _ => bot,
    };
}
