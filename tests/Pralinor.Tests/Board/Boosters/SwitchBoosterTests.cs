using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Boosters;

/// <summary>The switch booster: two-tap exchange of neighbours, whatever they are, resolved as a player's swap.</summary>
public class SwitchBoosterTests
{
    [Fact]
    public void A_switch_that_makes_no_match_leaves_the_pieces_exchanged_and_the_hint_comes_back()
    {
        // The bottom row keeps a move, so the board is not rerolled when the turn settles.
        var headless = TurnBoard("R [Chocolate] G Y\nB O Y P\nG G B G");
        headless.PlayerData.SetBoosters(BoosterType.Switch, 1);
        var button = new RecordingBoosterButton(BoosterType.Switch);

        headless.UseSwitchBooster(button, 0, 0, 1, 0);
        Assert.True(headless.GameScene.BoosterMode);
        headless.RunUntilSettled();

        AssertPicture("[Chocolate] R G Y\nB O Y P\nG G B G", headless);
        Assert.Equal((0, 20), (headless.PlayerData.GetBoosters(BoosterType.Switch), headless.CurrentLimit));
        Assert.False(headless.GameScene.BoosterMode);
        var moved = headless.Board.GetTile(1, 0)!;
        Assert.Equal((1, 0, GameBoard.PieceSortingOrder), (moved.x, moved.y, moved.view.SortingOrder));
        headless.Step(GameplayConstants.TimeBetweenRandomMatchSuggestions + 0.1);
        Assert.NotEmpty(headless.Board.suggestedMatch);
    }

    [Theory]
    [InlineData("[Marshmallow2]")]
    [InlineData("[MultilayerBlock3]")]
    public void A_block_the_switch_moves_into_the_match_it_makes_is_hit_in_its_new_cell_and_drawn_there(string block)
    {
        // The red moved onto the block completes the top row; the block, moved beside it, takes the hit.
        var headless = HeadlessBoard.FromText($"R R {block} R G\nB O Y P B\nG Y B G Y");
        headless.PlayerData.SetBoosters(BoosterType.Switch, 1);
        var button = new RecordingBoosterButton(BoosterType.Switch);

        headless.UseSwitchBooster(button, 3, 0, 2, 0);
        headless.RunUntilSettled();

        var moved = Assert.IsAssignableFrom<SpecialBlock>(headless.Board.GetTile(3, 0));
        Assert.Equal(headless.Board.GetCellPosition(3, 0), moved.view.Position);
    }

    [Theory]
    // The moved green lands under the reds: the red it met completes the row and becomes a vertical stripe.
    [InlineData("R R G R\nB O R Y", 2, 0, 2, 1, ". . Rv .\nB O G Y")]
    // Moved sideways, the moved red completes the column at its new cell and becomes a horizontal stripe.
    [InlineData("B R\nR G\nP R\nY R", 0, 1, 1, 1, "B .\nG Rh\nP .\nY .")]
    public void A_switch_resolves_its_matches_with_the_special_candy_at_the_swapped_cell(
        string picture, int fromX, int fromY, int toX, int toY, string expected)
    {
        var headless = TurnBoard(picture);
        var button = new RecordingBoosterButton(BoosterType.Switch);

        headless.UseSwitchBooster(button, fromX, fromY, toX, toY);
        headless.FinishSwap();

        AssertPicture(expected, headless);
        Assert.Equal(1, headless.Board.boosterUsing[BoosterType.Switch]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void Dragging_onto_a_piece_that_is_not_an_orthogonal_neighbour_exchanges_nothing(int toX, int toY)
    {
        const string Picture = "R G B\nY P O";
        var headless = TurnBoard(Picture);
        var button = new RecordingBoosterButton(BoosterType.Switch);

        headless.UseSwitchBooster(button, 0, 0, toX, toY);
        headless.Step(1);

        AssertPicture(Picture, headless);
        Assert.True(headless.GameScene.BoosterMode);
        Assert.Equal(0, headless.Board.boosterUsing[BoosterType.Switch]);
    }

    [Fact]
    public void A_second_drag_while_the_exchange_is_drawn_books_nothing_more()
    {
        var headless = TurnBoard("R O G Y\nB O Y P\nG G B G");
        var button = new RecordingBoosterButton(BoosterType.Switch);

        headless.UseSwitchBooster(button, 0, 0, 1, 0);
        headless.BoosterPress(button, 1, 1);
        headless.BoosterDragTo(button, 2, 1);
        headless.RunUntilSettled();

        AssertPicture("O R G Y\nB O Y P\nG G B G", headless);
        Assert.Equal(1, headless.Board.boosterUsing[BoosterType.Switch]);
    }
}
