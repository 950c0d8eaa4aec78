/*
 * Follows pooled objects on their flight to the goal panel and checks that the flight's drawing
 * state does not stick to them. The objects come straight from their pools and are not placed in
 * the grid, so the drawn row only provides a board to fly over.
 */
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Common;
using Pralinor.Tests.Mechanics;

namespace Pralinor.Tests.Board;

public sealed class GoalFlightsTests
{
    // A piece, a block and the effects that fly to the goals, each from its own pool; each lands, or a level
    // reset takes it back mid-way.
    public static TheoryData<string, bool> Flyers => new()
    {
        { "filled honeycomb", false },
        { "candy", false },
        { EffectNames.CollectableWaterLily, false },
        { EffectNames.CollectableItemFromItemsGenerator, false },
        { "filled honeycomb", true },
        { EffectNames.CollectableWaterLily, true },
    };

    [Theory]
    [MemberData(nameof(Flyers))]
    public void What_flies_to_the_goal_panel_is_marked_as_a_goal_flight_until_it_lands_and_rests_at_its_own_order_after(
        string flyer, bool resetMidWay)
    {
        var headless = LayerAndBlockBoards.Draw("R G B");
        var board = headless.Board;
        PooledObject item = flyer switch
        {
            "filled honeycomb" => board.tilePool.GetSpecialBlockPool(SpecialBlockType.Honeycomb).Get(),
            "candy" => board.tilePool.GetCandyPool(CandyColor.Red).Get(),
            _ => board.fxPool.GetPool(flyer).Get(),
        };
        // Read before the flight, which replaces the order with CollectedSortingOrder.
        var resting = item.view.SortingOrder;

        board.FlyToGoalPanel(item, 0.5);

        Assert.True(ViewRenderer.IsGoalFlight(item.view));
        Assert.Equal(GameBoard.CollectedSortingOrder, item.view.SortingOrder);
        headless.Runtime.Scheduler.AdvanceTime(0.25);
        Assert.True(ViewRenderer.IsGoalFlight(item.view));
        if (resetMidWay)
        {
            // Resets at half of the 0.5 s flight, while the object is still marked.
            board.ResetLevelData();
        }

        // Brings the total to 0.55 s, just past the landing. After a reset the time runs on as
        // well, so a flight left going would still get its chance to disturb the pooled object.
        headless.Runtime.Scheduler.AdvanceTime(0.3);
        Assert.True(item.IsInPool);
        Assert.Equal(resting, item.view.SortingOrder);
        Assert.False(ViewRenderer.IsGoalFlight(item.view));
    }
}
