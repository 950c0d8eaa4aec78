/*
 * Sets up the analytics under test with everything in memory, so that tests can choose the level,
 * move the clock and read back what was sent. Events gives the recorded events as text, in sending
 * order.
 */
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Analytics;

/// <summary>A manager on a memory store and a manual clock, with both services sending into one recording, so the order across services shows.</summary>
internal sealed class AnalyticsFixture
{
    /// <summary>
    /// Property initializers run before this body, so the store, clock, sink and log already exist.
    /// The manager must come before the analytics that take it. Tests rely on the 500 initial
    /// coins.
    /// </summary>
    public AnalyticsFixture()
    {
        Manager = new PuzzleMatchManager(Store, Clock, [], () => new GameConfiguration { maxLives = 5, initialCoins = 500 });
        Analytics = new TesselAnalytics(Manager, Sent, Sent, new DiagnosticsLog(Log));
    }

    public MemoryKeyValueStore Store { get; } = new();

    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 23, 18, 0, 0));

    public RecordingAnalyticsSink Sent { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public PuzzleMatchManager Manager { get; }

    public TesselAnalytics Analytics { get; }

    public int Level
    {
        set => Manager.lastSelectedLevel = value;
    }

    /// <summary>
    /// Built anew on each read, so a list taken earlier does not grow.
    /// </summary>
    public IReadOnlyList<string> Events => Sent.Events.Select(sent => sent.ToString()).ToList();

    /// <summary>
    /// Holds all four kinds, with 0 for those not named; a test of a missing kind has to build its
    /// own dictionary.
    /// </summary>
    public static Dictionary<BoosterType, int> Boosters(int lollipop = 0, int bomb = 0, int @switch = 0, int colorBomb = 0) => new()
    {
        [BoosterType.Lollipop] = lollipop,
        [BoosterType.Bomb] = bomb,
        [BoosterType.Switch] = @switch,
        [BoosterType.ColorBomb] = colorBomb,
    };
}
