using System.Numerics;

namespace Pralinor.Core.Replays;

/// <summary>
/// One frame of a recorded run as a host replays it: give <see cref="Commands"/>, set the pointer to this, then step
/// the run by <see cref="Seconds"/>.
/// </summary>
public sealed record RunFrame(
    long Frame, double Seconds, IReadOnlyList<RunCommand> Commands, bool IsDown, bool Pressed, bool Released, Vector2 Board, Vector2 Canvas, float Wheel)
{
    /// <summary>Every frame of the recording in order, the held pointer carried through the frames where it did not change.</summary>
    public static IEnumerable<RunFrame> Of(RunRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var inputs = recording.Inputs;
        var commands = recording.Commands;
        var nextInput = 0;
        var nextCommand = 0;
        long frame = 0;
        var (isDown, board, canvas) = (false, Vector2.Zero, Vector2.Zero);
        foreach (var run in recording.Frames)
        {
            var seconds = Platform.GameTicks.ToSeconds(run.Microseconds);
            for (var i = 0L; i < run.Count; i++, frame++)
            {
                List<RunCommand> given = [];
                while (nextCommand < commands.Count && commands[nextCommand].Frame == frame)
                {
                    given.Add(commands[nextCommand++].Command);
                }

                if (nextInput < inputs.Count && inputs[nextInput].Frame == frame)
                {
                    var input = inputs[nextInput++];
                    (isDown, board, canvas) = (input.IsDown, new Vector2(input.BoardX, input.BoardY), new Vector2(input.CanvasX, input.CanvasY));
                    yield return new RunFrame(frame, seconds, given, isDown, input.Pressed, input.Released, board, canvas, input.Wheel);
                }
                else
                {
                    yield return new RunFrame(frame, seconds, given, isDown, false, false, board, canvas, 0f);
                }
            }
        }
    }
}
