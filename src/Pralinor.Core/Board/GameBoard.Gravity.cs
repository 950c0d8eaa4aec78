using System.Numerics;
using System.Runtime.CompilerServices;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    public const string FallingTrigger = "Falling";
    public const string FallingSound = "CandyFalling";

    // Each fall pass has a number, so the falling sound plays once per pass however many pieces land.
    private int fallPass;
    private int fallPassHeard;

    // Which cells are holes, read once per pass: every falling piece passes them and every refill counts them, and
    // the layout does not change while the pieces fall.
    private bool[] holes = [];

    /// <summary>The passes of this turn that resolved matches: the swap's (or the booster's) and each cascade after it.</summary>
    private int cascadeMatches = 1;

    /// <summary>From this many passes on a turn earns a word of praise, a stronger one at each of the next two.</summary>
    public const int PraisedPasses = 3;

    private void CountCascadePass()
    {
        cascadeMatches++;
        if (cascadeMatches is >= PraisedPasses and < PraisedPasses + 3)
        {
            services.presenter.ShowPraise(cascadeMatches);
        }
    }

    /// <summary>
    /// One gravity pass of the turn: locks input, waits <paramref name="delay"/> seconds, lets pieces fall and the
    /// columns refill, waits <c>applyGravityDelay</c> seconds and resolves the cascade; when nothing matches it ends the
    /// turn (gem generator, conveyor, bottom collectables, the mechanics' turn-end checks). A pass that changed
    /// nothing unlocks input; any other pass starts the next one. A pass whose <paramref name="cancellationToken"/>
    /// is cancelled before the cascade stops there and starts no other. Ends quietly, without touching the board,
    /// once the board is destroyed.
    /// </summary>
    [AsyncMethodBuilder(typeof(FlowMethodBuilder))]
    public async ValueTask ApplyGravityAsync(float delay, CancellationToken cancellationToken = default)
    {
        if (IsDestroyed)
        {
            return;
        }

        ClearSuggestedMatch();
        CancelHintTimer();
        LockInput();
        if (!await WaitAlive(delay))
        {
            return;
        }

        ApplyGravityInternal();
        UpdatePossibleSwaps();
        // A cancelled pass (the bonus-candy show was skipped) still fills the board but resolves nothing more.
        if (!await WaitAlive(gameConfig.applyGravityDelay) || cancellationToken.IsCancellationRequested)
        {
            return;
        }

        var changed = false;
        if (currentlyAwarding)
        {
            services.gameScene.CheckEndGame();
        }
        else
        {
            foreach (var beforeMatch in beforeMatchMechanics)
            {
                beforeMatch.onBeforeHandleMatch(this);
            }

            // A resolved match has already started the next pass: the cascade.
            if (HandleMatches(false))
            {
                CountCascadePass();
            }
            else
            {
                cascadeMatches = 1;
                var turnEnd = await EndTurnAsync().ConfigureAwait(false);
                if (turnEnd is null)
                {
                    return;
                }

                changed = turnEnd.Value;
            }
        }

        if (!IsDestroyed && changed && !cancellationToken.IsCancellationRequested)
        {
            ApplyGravity(MaxDelayAfterDestroy());
        }
    }

    /// <summary>Starts a gravity pass (<see cref="ApplyGravityAsync"/>) without waiting for it.</summary>
    public void ApplyGravity(float delay) =>
        Runtime.Scheduler.StartFlow(static pass => pass.board.ApplyGravityAsync(pass.delay), (board: this, delay));

    /// <summary>
    /// The fall and the refill, at once in the grid: every piece that is not a block falls to the lowest free cell
    /// below it (holes are passed, a block stops it), then each column is refilled from above down to its first
    /// block with new random pieces (collectables possible). Pieces take their new cell at once; their drawings
    /// arrive <see cref="GameConfiguration.gravityFallSpeed"/> seconds later. Also sets the poisoned-ice flag when
    /// no piece stands on poisoned ice.
    /// </summary>
    public void ApplyGravityInternal()
    {
        var pass = ++fallPass;
        FindHoles();
        for (var x = 0; x < level.width; x++)
        {
            for (var y = level.height - 1; y >= 0; y--)
            {
                if (GetTile(x, y) is { IsBlock: false } piece)
                {
                    Fall(piece, x, y, pass);
                }
            }
        }

        for (var x = 0; x < level.width; x++)
        {
            Refill(x);
        }

        if (!AnyPieceOnPoisonedIce())
        {
            gameState.destroyedAllPoisonedIce = true;
            UpdateGoalDisplay();
        }
    }

    /// <summary>
    /// Waits <c>explodeGeneratedTilesDelayBefore</c> seconds, explodes the special candies a combo made, in order,
    /// each with its chain, then runs a gravity pass and waits for it. The wait is not cut short, but a board
    /// destroyed meanwhile is left alone.
    /// </summary>
    public async Task ExplodeGeneratedTilesAsync(List<Tile> genTiles)
    {
        ArgumentNullException.ThrowIfNull(genTiles);
        await Runtime.Scheduler.Delay(gameConfig.explodeGeneratedTilesDelayBefore);
        if (IsDestroyed)
        {
            return;
        }

        foreach (var tile in genTiles)
        {
            ExplodeTile(tile, true);
        }

        await ApplyGravityAsync(gameConfig.gravityFallDelay).ConfigureAwait(false);
    }

    /// <summary>Waits on the game clock; false when the board was destroyed before or during the wait.</summary>
    /// <remarks>
    /// The board's pooled steps (a gravity pass, the turn end, the generator refill) are awaited without the
    /// context: the caller then goes on inline where the step ends, on the game thread, as it did when they were
    /// tasks; a context-captured await of a pooled step would queue the caller instead, and allocate.
    /// </remarks>
    private ValueTask<bool> WaitAlive(double seconds) => Runtime.Scheduler.DelayQuietly(seconds, lifetime.Token);

    private void FindHoles()
    {
        var count = level.width * level.height;
        if (holes.Length != count)
        {
            holes = new bool[count];
        }

        var cells = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(level.tiles);
        for (var index = 0; index < count; index++)
        {
            holes[index] = index < cells.Length && cells[index] is HoleTile;
        }
    }

    private void Fall(Tile piece, int x, int y, int pass)
    {
        var landing = -1;
        var width = level.width;
        for (var row = y + 1; row < level.height; row++)
        {
            var index = x + (row * width);
            if (holes[index])
            {
                continue;
            }

            var below = index < tiles.Count ? tiles[index] : null;
            if (below is null)
            {
                landing = row;
            }
            else if (below.IsBlock)
            {
                break;
            }
        }

        if (landing < 0)
        {
            return;
        }

        SetTile(null, x, y);
        SetTile(piece, x, landing);
        // The piece owns its new cell at once, so a cascade resolved before it lands sees it where the grid has it.
        piece.y = landing;
        // A fall still running from the previous pass is overtaken: the newer move is applied after it every frame.
        StartFall(piece, GetCellPosition(x, landing), pass, soundsThePass: true);
    }

    private void Landed(Tile piece, int pass, bool soundsThePass)
    {
        if (piece.view.IsShown)
        {
            piece.view.SetTrigger(FallingTrigger);
        }

        if (soundsThePass && fallPassHeard != pass)
        {
            fallPassHeard = pass;
            PlaySound(FallingSound);
        }
    }

    private void Refill(int x)
    {
        var missing = 0;
        var width = level.width;
        for (var y = 0; y < level.height && GetTile(x, y) is not { IsBlock: true }; y++)
        {
            if (GetTile(x, y) is null && !holes[x + (y * width)])
            {
                missing++;
            }
        }

        // "Above" is read from the layout itself, one cell pitch beyond the top row, whichever way rows run.
        var top = GetCellPosition(x, 0);
        var pitch = level.height > 1 ? top - GetCellPosition(x, 1) : new Vector3(0f, tileH, 0f);
        for (var y = 0; missing > 0 && y < level.height && GetTile(x, y) is not { IsBlock: true }; y++)
        {
            if (GetTile(x, y) is not null || holes[x + (y * width)])
            {
                continue;
            }

            var piece = CreateTile(x, y, true, false);
            piece.view.Position = top + (pitch * missing);
            SetTile(piece, x, y);
            StartFall(piece, GetCellPosition(x, y), fallPass, soundsThePass: false);
            missing--;
        }
    }
}
