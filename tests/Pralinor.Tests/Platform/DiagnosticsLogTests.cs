/*
 * Logs the same three messages to an in-memory sink and a text sink while the current culture is
 * German, then compares what each sink holds.
 */
using System.Globalization;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Platform;

public sealed class DiagnosticsLogTests
{
    [Fact]
    public void Lines_reach_every_sink_formatted_with_the_invariant_culture()
    {
        var memory = new MemoryLogSink();
        using var text = new StringWriter();
        var log = new DiagnosticsLog(memory);
        log.AddSink(new TextWriterLogSink(text));
        var culture = CultureInfo.CurrentCulture;
        // German formatting would write 2.5 as "2,5", so the expected "12, 2.5" shows that the log
        // does not use the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            log.Info("LoadLevel");
            log.Info("DestroyElements {0}, {1}", 12, 2.5);
            log.Warning("No mechanic claims cell 3");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(["LoadLevel", "DestroyElements 12, 2.5", "No mechanic claims cell 3"], memory.Lines);
        Assert.Equal(LogLevel.Warning, memory.Entries[2].Level);
        // The text sink puts the level in front of the warning but not of the info lines; the
        // memory sink keeps it in the entry.
        Assert.Equal("LoadLevel\nDestroyElements 12, 2.5\nWarning: No mechanic claims cell 3\n", text.ToString().ReplaceLineEndings("\n"));
    }
}
