/*
 * Calls the water lily block's hit and turn-end hooks directly on a small drawn board. The first
 * hit opens the lily and already counts it as WaterLily. It stays open through the first turn-end
 * update, and a hit then removes it, counts it as WaterLilyActive and starts an effect towards the
 * goal area. If a second update comes before that hit, the lily closes and its next opening is
 * counted again.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

public class WaterLilyGameMechanicTests
{
    private const string Lily = "[WaterLily] R Y B\nG G Y G";

    [Fact]
    public void A_lily_opened_and_hit_again_in_the_next_turn_counts_once_at_opening_and_once_when_collected()
    {
        var headless = MechanicBoards.Load(Lily);
        var board = headless.Board;
        var mechanic = board.Mechanic<WaterLilyGameMechanic>();

        mechanic.DestroyBlock(board.GetTile(0, 0)!, 0, board, board.GetTile(1, 0));
        var open = Assert.IsType<WaterLily>(board.GetTile(0, 0));
        Assert.Equal((SpecialBlockType.WaterLilyActive, true, false), (open.type, open.JustActivated, open.countedAsDestroyed));
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.WaterLily]);
        board.Await(() => mechanic.TurnEndUpdate(board).AsTask());
        Assert.Same(open, board.GetTile(0, 0));

        mechanic.DestroyBlock(open, 0, board, board.GetTile(1, 0));

        Assert.Null(board.GetTile(0, 0));
        // The second hit must not raise this count again; it goes to the active type instead.
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.WaterLily]);
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.WaterLilyActive]);
        // Opening and collecting score once each, 2 × 7 = 14.
        Assert.Equal(2 * MechanicBoards.BlockScore, board.gameState.score);
        var flying = Assert.Single(board.fxPool.GetPool(EffectNames.CollectableWaterLily).Taken);
        // The effect starts on the lily's cell, so its position is read before the clock moves.
        Assert.Equal(board.GetCellPosition(0, 0), flying.view.Position);
        // The flight runs on the scheduler's clock. After 1.05 seconds it has ended, with the
        // effect back in its pool and its view still at the goal position.
        board.Runtime.Scheduler.AdvanceTime(1.05);
        Assert.True(flying.IsInPool);
        Assert.Equal(headless.Presenter.GoalAreaPosition, flying.view.Position);
    }

    [Fact]
    public void A_lily_left_open_for_a_whole_turn_closes_and_may_be_counted_again()
    {
        var headless = MechanicBoards.Load(Lily);
        var board = headless.Board;
        var mechanic = board.Mechanic<WaterLilyGameMechanic>();

        mechanic.DestroyBlock(board.GetTile(0, 0)!, 0, board, board.GetTile(1, 0));
        board.Await(() => mechanic.TurnEndUpdate(board).AsTask());
        board.Await(() => mechanic.TurnEndUpdate(board).AsTask());

        var closed = Assert.IsType<WaterLily>(board.GetTile(0, 0));
        Assert.Equal((SpecialBlockType.WaterLily, false, false), (closed.type, closed.JustActivated, closed.countedAsDestroyed));
        Assert.Contains(EffectNames.WaterLilyTurnBackParticles, headless.Effects);

        mechanic.DestroyBlock(closed, 0, board, board.GetTile(1, 0));
        // One count from the first opening and one from this hit, as closing cleared
        // countedAsDestroyed.
        Assert.Equal(2, board.gameState.collectedSpecialBlocks[SpecialBlockType.WaterLily]);
    }
}
