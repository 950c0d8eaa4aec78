using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    // Landings wait here between falls. Every piece that falls or drops in as a refill needs a completion callback;
    // a lambda over the piece made a closure and a delegate for each, so the callbacks are these reused objects
    // with their delegates made once. A landing whose fall is killed (its piece destroyed on the way) comes back too.
    private readonly Stack<Landing> idleLandings = new();

    /// <summary>
    /// Starts the fall of <paramref name="piece"/> to <paramref name="target"/>; on arrival the falling trigger fires,
    /// and for a fall (not a refill) the pass's one sound plays.
    /// </summary>
    private void StartFall(Tile piece, Vector3 target, int pass, bool soundsThePass)
    {
        if (!idleLandings.TryPop(out var landing))
        {
            landing = new Landing(this);
        }

        landing.piece = piece;
        landing.pass = pass;
        landing.soundsThePass = soundsThePass;
        Runtime.Tweens.MoveThen(piece.view, target, gameConfig.gravityFallSpeed, Ease.InQuad, landing.land, landing.release);
    }

    private sealed class Landing
    {
        public readonly Action land;
        public readonly Action release;
        private readonly GameBoard board;
        public Tile? piece;
        public int pass;
        public bool soundsThePass;

        public Landing(GameBoard board)
        {
            this.board = board;
            land = Land;
            release = Release;
        }

        private void Release()
        {
            piece = null;
            board.idleLandings.Push(this);
        }

        private void Land()
        {
            var (landed, landedPass, sounds) = (piece!, pass, soundsThePass);
            // Back in the stack before the board runs anything that could start another fall.
            piece = null;
            board.idleLandings.Push(this);
            board.Landed(landed, landedPass, sounds);
        }
    }
}
