namespace Pralinor.Tools.Fuzz;

/// <summary>
/// A run of consecutive fuzz seeds over one content folder, counted by verdict, with every crash and hang kept so
/// it can be replayed with its seed. After a hang the scratch copy is remade, since the stuck case still holds it.
/// </summary>
internal sealed class FuzzRun
{
    private readonly Dictionary<FuzzVerdict, int> counts = Enum.GetValues<FuzzVerdict>().ToDictionary(verdict => verdict, _ => 0);
    private readonly List<FuzzCase> findings = [];

    public int Cases { get; private set; }

    public int FileCount { get; private set; }

    public IReadOnlyDictionary<FuzzVerdict, int> Counts => counts;

    /// <summary>The crashes and hangs, in seed order.</summary>
    public IReadOnlyList<FuzzCase> Findings => findings;

    /// <summary>Runs seeds <paramref name="firstSeed"/> onwards, <paramref name="runs"/> of them; <paramref name="onCase"/> sees each case.</summary>
    public static FuzzRun Over(string contentRoot, int firstSeed, int runs, Action<FuzzCase>? onCase = null)
    {
        var run = new FuzzRun();
        var fuzzer = new ContentFuzzer(contentRoot);
        run.FileCount = fuzzer.FileCount;
        try
        {
            for (var index = 0; index < runs; index++)
            {
                var found = fuzzer.Run(unchecked(firstSeed + index));
                run.Cases++;
                run.counts[found.Verdict]++;
                if (found.Verdict is FuzzVerdict.Crash or FuzzVerdict.Hang)
                {
                    run.findings.Add(found);
                }

                if (found.Verdict == FuzzVerdict.Hang && found.Detail?.StartsWith("did not end", StringComparison.Ordinal) == true)
                {
                    // The stuck case keeps its thread and its folder; the rest of the run gets a fresh copy.
                    fuzzer = new ContentFuzzer(contentRoot);
                }

                onCase?.Invoke(found);
            }
        }
        finally
        {
            fuzzer.Dispose();
        }

        return run;
    }
}
