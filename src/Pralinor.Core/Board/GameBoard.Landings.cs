namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    // Landings wait here between falls. Every piece that falls or drops in as a refill needs a completion callback;
    // a lambda over the piece made a closure and a delegate for each, so the callbacks are these reused objects
    // with their delegate made once. A landing whose tween is killed never comes back and is simply collected.
    private readonly Stack<Landing> idleLandings = new();

    /// <summary>The completion callback of one piece's fall: the falling trigger, and for a fall the pass's one sound.</summary>
    private Action LandingOf(Tile piece, int pass, bool soundsThePass)
    {
        if (!idleLandings.TryPop(out var landing))
        {
            landing = new Landing(this);
        }

        landing.piece = piece;
        landing.pass = pass;
        landing.soundsThePass = soundsThePass;
        return landing.land;
    }

    private sealed class Landing
    {
        public readonly Action land;
        private readonly GameBoard board;
        public Tile? piece;
        public int pass;
        public bool soundsThePass;

        public Landing(GameBoard board)
        {
            this.board = board;
            land = Land;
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
