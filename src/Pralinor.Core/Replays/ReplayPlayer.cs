using Pralinor.Game.Common;

namespace Pralinor.Core.Replays;

/// <summary>Re-runs a recorded attempt headless, frame by frame with the recorded lengths and pointer, and tells where it ends.</summary>
public static class ReplayPlayer
{
    /// <summary>
    /// Builds the level from the recording's seed, starts play and runs every recorded frame. The level and
    /// configuration must be those the attempt was played on (see <see cref="ReplayRecording.ContentFingerprint"/>).
    /// Throws <see cref="Platform.FlowFaultedException"/> when a flow faults on the way.
    /// </summary>
    public static AttemptOutcome Play(ReplayRecording recording, Func<Level> levelFactory,
        Func<GameConfiguration>? configurationFactory = null)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var host = HeadlessHost.StartAttempt(levelFactory, recording.Seed, configurationFactory);
        foreach (var frame in ReplayFrames.Of(recording))
        {
            host.Headless.RunFrame(frame.Seconds, frame.IsDown, frame.Pressed, frame.Released, frame.BoardPosition, frame.CanvasPosition);
        }

        return host.Outcome;
    }
}
