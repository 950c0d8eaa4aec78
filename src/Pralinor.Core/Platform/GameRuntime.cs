using Pralinor.Game.UI;

namespace Pralinor.Core.Platform;

/// <summary>
/// What a scene runs on: the clock and its flows, the tweens, the view nodes, the pointer, the log and the random generator.
/// The Desktop makes one with the shared generator and its log sinks; tests and tools make a headless one.
/// </summary>
public sealed class GameRuntime
{
    public GameRuntime(DiagnosticsLog log, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(random);
        Log = log;
        Random = random;
        Scheduler = new GameScheduler(log);
        Tweens = new TweenService(Scheduler);
    }

    public GameScheduler Scheduler { get; }

    public TweenService Tweens { get; }

    public ViewTree View { get; } = new();

    /// <summary>This frame's pointer, set by the host before the scene reads input.</summary>
    public PointerInput Pointer { get; } = new();

    /// <summary>
    /// The UI canvas the scenes are laid out on now; the flow changes it (<c>GameFlow.LayOut</c>) when the host's window
    /// turns between landscape and portrait.
    /// </summary>
    public CanvasLayout Canvas { get; set; } = CanvasLayout.Landscape;

    public DiagnosticsLog Log { get; }

    public GameRandom Random { get; }

    /// <summary>The lines logged so far, for runtimes made by <see cref="CreateHeadless"/>; none otherwise.</summary>
    public MemoryLogSink? RecordedLog { get; private init; }

    /// <summary>
    /// A runtime for tests and tools: its own generator seeded with <paramref name="seed"/>, and a log kept in memory,
    /// or with <paramref name="keepLog"/> false no log at all, so nothing is formatted for lines nobody reads.
    /// </summary>
    public static GameRuntime CreateHeadless(int seed = 1, bool keepLog = true)
    {
        if (!keepLog)
        {
            return new GameRuntime(new DiagnosticsLog(), new GameRandom(seed));
        }

        var recorded = new MemoryLogSink();
        return new GameRuntime(new DiagnosticsLog(recorded), new GameRandom(seed)) { RecordedLog = recorded };
    }
}
