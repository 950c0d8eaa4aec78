namespace Pralinor.Tests.Desktop.Replays;

/// <summary>
/// A run recorded on the wall clock, its frames as long as the machine made them, replays to the same end headless
/// and in the window, as a player's own recording must.
/// </summary>
public sealed class WallClockReplayWindowTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void A_run_recorded_in_real_time_ends_the_same_replayed() =>
        WindowReplayTests.RecordAndReplay(folder, "wall-clock", ["--level", "24", "--script", WindowReplayTests.BoosterContinueWin], 24, wallClock: true);
}
