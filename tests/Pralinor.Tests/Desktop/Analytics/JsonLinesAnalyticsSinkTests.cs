/*
 * Checks the analytics file events.jsonl by writing through a real sink into a temporary folder
 * and reading the lines back. Describe parses each line and turns it into a short text that
 * includes the JSON kind of every value, so a number written as a string would fail. The tests
 * cover appending across runs, repair of a torn last line, concurrent senders, crash reports and a
 * folder that cannot be created. The sink is disposed before its file is read.
 */
using System.Text;
using System.Text.Json;
using Pralinor.Core.Analytics;
using Pralinor.Desktop.Platform;
using Pralinor.Tests.Desktop.Store;

namespace Pralinor.Tests.Desktop.Analytics;

public class JsonLinesAnalyticsSinkTests
{
    /// <summary>
    /// The level is text here but an integer in Complete, so the expected lines show String:4 for
    /// one and Number:4 for the other.
    /// </summary>
    private static readonly AnalyticsEvent LevelUp = new(
        AnalyticsService.AppAnalytics,
        "level_up",
        AnalyticsParameter.Text("level", "4"),
        AnalyticsParameter.Integer("attempt", 2),
        AnalyticsParameter.Text("purchased", "none"));

    /// <summary>
    /// Holds the awkward values: JSON has no NaN, so it must become null, and the line break inside
    /// the quote must be escaped or it would split the event over two lines.
    /// </summary>
    private static readonly AnalyticsEvent Impression = new(
        AnalyticsService.AppAnalytics,
        "ad_impression",
        AnalyticsParameter.Real("value", 0.0125),
        AnalyticsParameter.Real("unknown", double.NaN),
        AnalyticsParameter.Text("quote", "say \"hi\"\n"));

    private static readonly AnalyticsEvent Complete = new(
        AnalyticsService.GameEvents,
        "level_complete",
        AnalyticsParameter.Integer("level_index", 4),
        AnalyticsParameter.Flag("purchased", false));

    [Fact]
    public void Every_event_is_one_json_object_per_line_kept_across_runs()
    {
        using var folder = new TempFolder();
        var dataFolder = Path.Combine(folder.Path, "pralinor");
        using (var sink = new JsonLinesAnalyticsSink(dataFolder))
        {
            sink.Start();
            sink.Send(Complete);
            sink.Send(LevelUp);
        }

        // Opening the same folder again stands for the next run: it must append after the two
        // lines already there. This sink is never started, so Send has to work without Start.
        using (var sink = new JsonLinesAnalyticsSink(dataFolder))
        {
            sink.Send(Impression);
        }

        var lines = File.ReadAllLines(Path.Combine(dataFolder, "events.jsonl"));
        Assert.Equal(
            [
                "game_events level_complete level_index=Number:4 purchased=False:false",
                "app_analytics level_up level=String:4 attempt=Number:2 purchased=String:none",
                "app_analytics ad_impression value=Number:0.0125 unknown=Null: quote=String:say \"hi\"\n",
            ],
            lines.Select(Describe));
    }

    /// <summary>
    /// The three files left behind are a whole line followed by a torn one, a torn line alone, and
    /// a whole line that ends properly. Only text after the last line break is cut, so 1, 0 and 1
    /// lines survive.
    /// </summary>
    [Theory]
    [InlineData("{\"service\":\"game_events\",\"name\":\"game_start\",\"parameters\":{}}\n{\"service\":\"game_ev", 1)]
    [InlineData("{\"service\":\"game_ev", 0)]
    [InlineData("{\"service\":\"game_events\",\"name\":\"game_start\",\"parameters\":{}}\n", 1)]
    public void A_line_torn_by_a_kill_is_cut_away_when_the_file_is_opened(string leftBehind, int wholeLines)
    {
        using var folder = new TempFolder();
        // Written without a byte order mark, so the file begins with the JSON itself.
        File.WriteAllText(Path.Combine(folder.Path, "events.jsonl"), leftBehind, new UTF8Encoding(false));

        using (var sink = new JsonLinesAnalyticsSink(folder.Path))
        {
            sink.Send(Complete);
        }

        var lines = File.ReadAllLines(Path.Combine(folder.Path, "events.jsonl"));
        Assert.Equal(wholeLines + 1, lines.Length);
        // Describe throws or fails on anything but one well-formed event, so calling it is the
        // check. New text glued to a torn remainder would be caught here.
        Assert.All(lines, line => Describe(line));
        Assert.StartsWith("game_events level_complete", Describe(lines[^1]), StringComparison.Ordinal);
    }

    [Fact]
    public void Events_sent_from_several_threads_at_once_each_land_as_a_whole_line()
    {
        using var folder = new TempFolder();
        const int PerThread = 200;
        using (var sink = new JsonLinesAnalyticsSink(folder.Path))
        {
            // The list is built once so that the threads started are the same ones joined; a lazy
            // query would create new threads each time it was enumerated.
            var threads = Enumerable.Range(0, 4).Select(index => new Thread(() =>
            {
                for (var i = 0; i < PerThread; i++)
                {
                    sink.Send(new AnalyticsEvent(AnalyticsService.GameEvents, "thread_" + index, AnalyticsParameter.Integer("i", i)));
                }
            })).ToList();
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
        }

        var lines = File.ReadAllLines(Path.Combine(folder.Path, "events.jsonl")).Select(Describe).ToList();
        Assert.Equal(4 * PerThread, lines.Count);
        for (var index = 0; index < 4; index++)
        {
            var own = lines.Where(line => line.StartsWith($"game_events thread_{index} ", StringComparison.Ordinal));
            // Lines of different threads may interleave in any way, but each thread's own 200
            // events must be complete and in the order it sent them.
            Assert.Equal(Enumerable.Range(0, PerThread).Select(i => $"game_events thread_{index} i=Number:{i}"), own);
        }
    }

    [Fact]
    public void A_crash_is_written_as_a_crash_reporter_line_and_a_closed_file_swallows_it()
    {
        using var folder = new TempFolder();
        var sink = new JsonLinesAnalyticsSink(folder.Path);
        sink.Start();

        sink.ReportCrash(new InvalidOperationException("board lost its level"));
        sink.Dispose();
        // Reporting after Dispose must neither throw nor write, which the single line below
        // confirms.
        sink.ReportCrash(new InvalidOperationException("after the end"));

        var line = Describe(Assert.Single(File.ReadAllLines(Path.Combine(folder.Path, "events.jsonl"))));
        Assert.StartsWith("crash_reporter crash exception=String:System.InvalidOperationException: board lost its level", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_a_clear_error()
    {
        using var folder = new TempFolder();
        // A plain file takes the place of the parent folder, so the data folder beneath it cannot
        // be created.
        var blocked = Path.Combine(folder.Path, "not-a-folder");
        File.WriteAllText(blocked, "");

        var error = Assert.Throws<IOException>(() => new JsonLinesAnalyticsSink(Path.Combine(blocked, "pralinor")));

        Assert.Contains("events.jsonl", error.Message, StringComparison.Ordinal);
    }

    /// <summary>"service name p=Kind:value …" of a line, which must be exactly one JSON object with those three members.</summary>
    private static string Describe(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        // Compares names and order, so a missing, extra or moved member fails. Parse has already
        // rejected a line with anything after its first object.
        Assert.Equal(["service", "name", "parameters"], root.EnumerateObject().Select(member => member.Name));
        // Strings are shown unescaped and other values as raw JSON. The word null is removed, so a
        // null parameter reads "unknown=Null:" with nothing after the colon.
        var parameters = root.GetProperty("parameters").EnumerateObject()
            .Select(parameter => $"{parameter.Name}={parameter.Value.ValueKind}:{(parameter.Value.ValueKind == JsonValueKind.String ? parameter.Value.GetString() : parameter.Value.GetRawText().Replace("null", "", StringComparison.Ordinal))}");
        return string.Join(" ", [root.GetProperty("service").GetString(), root.GetProperty("name").GetString(), .. parameters]);
    }
}
