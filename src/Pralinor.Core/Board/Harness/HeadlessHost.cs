using Pralinor.Core.Replays;

namespace Pralinor.Game.Common;

/// <summary>
/// One attempt at a level on a headless board, as bots, the simulator and the replay player play it: the board
/// (driven through its frames, <see cref="HeadlessBoard.RunFrame(double, bool, bool, bool, System.Numerics.Vector2, System.Numerics.Vector2)"/>),
/// the recorder its frames go to, if any, and the moves made, from which the attempt's outcome is read.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(HeadlessBoard headless, ReplayRecorder? recorder = null)
    {
        ArgumentNullException.ThrowIfNull(headless);
        Headless = headless;
        if (recorder is not null)
        {
            headless.RecordInto(recorder);
        }

        headless.Board.OnTurn += () => Moves++;
    }

    public HeadlessBoard Headless { get; }

    /// <summary>
    /// An attempt as play begins: the level built on a runtime seeded with <paramref name="seed"/>, then
    /// <see cref="GameBoard.StartGame"/>. Frame 0 of a recording is the first frame after this.
    /// </summary>
    public static HeadlessHost StartAttempt(Func<Level> levelFactory, int seed,
        Func<GameConfiguration>? configurationFactory = null, ReplayRecorder? recorder = null)
    {
        var headless = HeadlessBoard.Load(levelFactory, seed, configurationFactory);
        var host = new HeadlessHost(headless, recorder);
        headless.Board.StartGame();
        return host;
    }

    public GameBoard Board => Headless.Board;

    /// <summary>Moves made since the host was made (each <c>OnTurn</c> of the board).</summary>
    public int Moves { get; private set; }

    /// <summary>The attempt's state now.</summary>
    public AttemptOutcome Outcome => AttemptOutcome.Of(Board, Moves);
}
