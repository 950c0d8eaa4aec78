using System.Numerics;
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// Work a generator does a moment after it fired, on the game clock. It runs only while the board lives and plays
/// the same level: a restart in between takes the pieces back, and the late work must not touch the new level.
/// </summary>
public static class LaterOnBoard
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> unless the board was destroyed or reset meanwhile.</summary>
    public static void Run(GameBoard gameBoard, double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        ArgumentNullException.ThrowIfNull(action);
        var level = gameBoard.level;
        _ = gameBoard.Runtime.Scheduler.RunFlow(async () =>
        {
            await gameBoard.Runtime.Scheduler.Delay(seconds);
            if (!gameBoard.IsDestroyed && ReferenceEquals(gameBoard.level, level))
            {
                action();
            }
        });
    }

    /// <summary>Shows the effect at the point after <paramref name="seconds"/> (see <see cref="Run"/>).</summary>
    public static void ShowEffect(GameBoard gameBoard, double seconds, string effect, Vector3 position) =>
        Run(gameBoard, seconds, () => gameBoard.fxPool.Show(effect, position));

    /// <summary>Shows an effect at <paramref name="from"/> that flies to <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    public static void Fly(GameBoard gameBoard, string effect, Vector3 from, Vector3 to, double seconds)
    {
        ArgumentNullException.ThrowIfNull(gameBoard);
        var fx = gameBoard.fxPool.Show(effect, from);
        gameBoard.Runtime.Tweens.MoveUnwatched(fx.view, to, seconds);
    }
}
