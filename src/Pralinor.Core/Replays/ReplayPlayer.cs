using System.Numerics;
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
        var inputs = recording.Inputs;
        var next = 0;
        long frame = 0;
        var (isDown, board, canvas) = (false, Vector2.Zero, Vector2.Zero);
        foreach (var run in recording.Frames)
        {
            var seconds = run.Microseconds / 1e6;
            for (var i = 0; i < run.Count; i++, frame++)
            {
                if (next < inputs.Count && inputs[next].Frame == frame)
                {
                    var input = inputs[next++];
                    (isDown, board, canvas) = (input.IsDown, new Vector2(input.BoardX, input.BoardY), new Vector2(input.CanvasX, input.CanvasY));
                    host.RunFrame(seconds, isDown, input.Pressed, input.Released, board, canvas);
                }
                else
                {
                    host.RunFrame(seconds, isDown, false, false, board, canvas);
                }
            }
        }

        return host.Outcome;
    }
}
