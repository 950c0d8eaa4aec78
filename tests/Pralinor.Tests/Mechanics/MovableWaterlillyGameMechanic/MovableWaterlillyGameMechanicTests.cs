/*
 * Calls the movable water lily mechanic's hit and turn-end hooks directly on a small drawn board,
 * without playing swaps. A first hit leaves an open lily marked as just activated. The first
 * turn-end update only clears that mark and the second closes the lily, so the order and number of
 * updates decide each outcome. A second hit before it closes removes the lily and collects it.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

public class MovableWaterlillyGameMechanicTests
{
    /// <summary>
    /// The lily is drawn at (0, 0), which is cell index 0, the index passed with each hit.
    /// </summary>
    private const string Lily = "(MovableWaterlilly) R Y B\nG G Y G";

    [Fact]
    public void A_lily_hit_once_and_left_alone_for_a_full_turn_closes_at_the_end_of_the_following_turn()
    {
        var headless = MechanicBoards.Load(Lily);
        var board = headless.Board;
        var mechanic = board.Mechanic<MovableWaterlillyGameMechanic>();

        mechanic.DestroyCollectable(board.GetTile(0, 0)!, 0, board);
        var open = Assert.IsType<MovableWaterlilly>(board.GetTile(0, 0));
        Assert.Equal((CollectableType.MovableWaterlillyActive, true), (open.type, open.JustActivated));
        // Opening alone collects nothing, under the closed or the open type.
        Assert.All(board.gameState.collectedCollectables.Values, count => Assert.Equal(0, count));

        board.Await(() => mechanic.TurnEndUpdate(board).AsTask());
        Assert.Same(open, board.GetTile(0, 0));
        Assert.False(open.JustActivated);

        board.Await(() => mechanic.TurnEndUpdate(board).AsTask());
        var closed = Assert.IsType<MovableWaterlilly>(board.GetTile(0, 0));
        Assert.Equal((CollectableType.MovableWaterlilly, 0, 0, board.GetCellPosition(0, 0)), (closed.type, closed.x, closed.y, closed.view.Position));
        // The open piece has to return to its pool once the closed one holds the cell, or it would
        // remain taken without a place in the grid.
        Assert.True(open.IsInPool);
        Assert.Contains(EffectNames.MovableWaterLilyTurnBackParticles, headless.Effects);
        Assert.All(board.gameState.collectedCollectables.Values, count => Assert.Equal(0, count));
    }

    [Theory]
    [InlineData(false, "hit again in the next turn")]
    [InlineData(true, "hit twice in one cascade")]
    public void A_second_hit_before_the_lily_closes_collects_it_as_one_movable_water_lily(bool sameTurn, string why)
    {
        var board = MechanicBoards.Load(Lily).Board;
        var mechanic = board.Mechanic<MovableWaterlillyGameMechanic>();

        mechanic.DestroyCollectable(board.GetTile(0, 0)!, 0, board);
        if (!sameTurn)
        {
            board.Await(() => mechanic.TurnEndUpdate(board).AsTask());
        }

        mechanic.DestroyCollectable(board.GetTile(0, 0)!, 0, board);

        Assert.True(board.GetTile(0, 0) is null, why);
        Assert.Equal(1, board.gameState.collectedCollectables[CollectableType.MovableWaterlilly]);
        Assert.Equal(0, board.gameState.collectedCollectables[CollectableType.MovableWaterlillyActive]);
        // Both hits score, 2 × 11 = 22, although only one lily is collected.
        Assert.Equal(2 * MechanicBoards.CollectableScore, board.gameState.score);
    }
}
