using System.Diagnostics;
using System.Globalization;
using Pralinor.Desktop.Platform;
using Pralinor.Tests.StoreWriter;
using Xunit.Abstractions;

namespace Pralinor.Tests.Desktop.Store;

public class SqliteStoreKillTests(ITestOutputHelper output)
{
    private const int Rounds = 25;

    // The writer's own bound on bursts, far beyond what a round lets it reach before it is killed.
    private const int WriterBursts = 100_000;

    /// <summary>
    /// A child process writes bursts (several keys per batch) and prints each counter once its batch is
    /// applied; the test kills it after a random number of printed counters, so the kill falls at an
    /// arbitrary point of a batch. Every reopened store must be sound, hold a whole burst, and keep every
    /// counter the child reported.
    /// </summary>
    [Fact]
    public void Killing_the_writer_mid_burst_never_loses_or_tears_a_write()
    {
        using var folder = new TempFolder();
        var random = new Random(1223);
        var stored = 0;
        var inFlightLanded = 0;

        for (var round = 0; round < Rounds; round++)
        {
            var reported = RunAndKill(folder.Path, killAfter: random.Next(1, 150));
            Assert.Equal(stored + 1, reported[0]);

            using var store = new SqliteKeyValueStore(folder.Path, TextWriter.Null);
            Assert.Null(store.SetAside);
            var counter = store.GetInt(Burst.CounterKey);
            Assert.InRange(counter, reported[^1], reported[^1] + 1);
            Assert.Equal("", Burst.FindTear(store));
            Assert.Empty(Directory.GetFiles(folder.Path, "*.broken-*"));

            inFlightLanded += counter - reported[^1];
            stored = counter;
        }

        output.WriteLine($"{Rounds} kills, {stored} bursts kept; in {inFlightLanded} rounds the burst being written at the kill had landed.");
    }

    /// <summary>Starts the writer, kills it after it has reported <paramref name="killAfter"/> counters, and answers every counter it reported.</summary>
    private static List<int> RunAndKill(string storeFolder, int killAfter)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pralinor.Tests.StoreWriter.dll"));
        start.ArgumentList.Add(storeFolder);
        start.ArgumentList.Add(WriterBursts.ToString(CultureInfo.InvariantCulture));

        using var writer = Process.Start(start) ?? throw new InvalidOperationException("the store writer did not start");
        var errors = new StringWriter();
        writer.ErrorDataReceived += (_, line) => errors.WriteLine(line.Data);
        writer.BeginErrorReadLine();

        var reported = new List<int>();
        while (reported.Count < killAfter)
        {
            var line = writer.StandardOutput.ReadLine();
            if (line is null)
            {
                writer.WaitForExit();
                Assert.Fail($"the store writer ended by itself (exit {writer.ExitCode}) after {reported.Count} bursts: {errors}");
            }

            reported.Add(int.Parse(line, CultureInfo.InvariantCulture));
        }

        writer.Kill(entireProcessTree: true);
        writer.WaitForExit();
        // Counters printed between the last one read and the kill were applied too.
        reported.AddRange(writer.StandardOutput.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => int.Parse(line, CultureInfo.InvariantCulture)));
        return reported;
    }
}
