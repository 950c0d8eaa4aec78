using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Core.Replays;

/// <summary>Unfolds a recording into its frames, the held pointer carried through the frames where it did not change.</summary>
public static class ReplayFrames
{
    /// <summary>Every frame of the recording in order, for the headless player and a window that replays the attempt.</summary>
    public static IEnumerable<ReplayFrame> Of(ReplayRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var inputs = recording.Inputs;
        var next = 0;
        long frame = 0;
        var (isDown, board, canvas) = (false, Vector2.Zero, Vector2.Zero);
        foreach (var run in recording.Frames)
        {
            var seconds = GameTicks.ToSeconds(run.Microseconds);
            for (var i = 0; i < run.Count; i++, frame++)
            {
                if (next < inputs.Count && inputs[next].Frame == frame)
                {
                    var input = inputs[next++];
                    (isDown, board, canvas) = (input.IsDown, new Vector2(input.BoardX, input.BoardY), new Vector2(input.CanvasX, input.CanvasY));
                    yield return new ReplayFrame(frame, seconds, isDown, input.Pressed, input.Released, board, canvas);
                }
                else
                {
                    yield return new ReplayFrame(frame, seconds, isDown, false, false, board, canvas);
                }
            }
        }
    }
}
