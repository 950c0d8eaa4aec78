using Pralinor.Tests.Model;
using Pralinor.Tools.Fuzz;

namespace Pralinor.Tests.Tools.Fuzz;

public class ContentFuzzTests
{
    // Each case has a wall-clock bound only to turn a loop that never waits into a finding instead of a stuck test;
    // turns that never settle are caught in game time.
    [Fact]
    public void Damaged_shipped_files_are_refused_naming_the_file_or_played_and_never_crash_or_hang()
    {
        var run = FuzzRun.Over(ShippedContent.Root, firstSeed: 1, runs: 3000);

        Assert.Empty(run.Findings.Select(found => found.Verdict + " with seed " + found.Seed + " on " + found.Resource + ": " + found.Detail));
        Assert.Equal(3000, run.Cases);
        // The damage has to reach every stage, the board included, or the run proves nothing about it.
        Assert.All([FuzzVerdict.RefusedByReader, FuzzVerdict.RefusedByChecks, FuzzVerdict.Played], verdict => Assert.InRange(run.Counts[verdict], 100, 3000));
    }

    [Fact]
    public void A_case_is_the_same_for_the_same_seed()
    {
        var first = FuzzRun.Over(ShippedContent.Root, firstSeed: 500, runs: 40);
        var again = FuzzRun.Over(ShippedContent.Root, firstSeed: 500, runs: 40);

        Assert.Equal(first.Counts, again.Counts);
    }
}
