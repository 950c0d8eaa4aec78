/*
 * Tests which hits wear down a coloured box and what a hit leaves behind. DestroyBlock receives
 * the box and the piece whose destruction caused the hit, and that second piece decides whether
 * the box takes damage. A two-layer box is replaced by the one-layer box of its colour, and a
 * one-layer box disappears. The tests read the result from the cell, the counters and the score,
 * and GetColoredBoxBaseLayer is also checked by itself.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

public class ColorBoxGameMechanicTests
{
    // The box stands at (0, 0); the piece whose destruction hits it stands at (1, 0), or is the box itself.
    private const string Board = """
        {0} {1} Y B
        G G Y G
        B O P R
        """;

    /// <summary>
    /// B leaves a red box alone but Bh wears it, so for special pieces the colour doesn't matter.
    /// Chocolate and cherries do nothing, while BigBombBox does damage although it is a block too.
    /// A null in the last column means that the box must stay untouched.
    /// </summary>
    public static TheoryData<string, string, string, SpecialBlockType?> Hits => new()
    {
        // box, exploding piece ("self" = the box, "none" = no piece), box afterwards, type counted
        { "[ColorBoxRed2]", "R", "[ColorBoxRed]", SpecialBlockType.ColorBoxRed2 },
        { "[ColorBoxRed2]", "B", "[ColorBoxRed2]", null },
        { "[ColorBoxRed2]", "Bh", "[ColorBoxRed]", SpecialBlockType.ColorBoxRed2 },
        { "[ColorBoxRed2]", "Gw", "[ColorBoxRed]", SpecialBlockType.ColorBoxRed2 },
        { "[ColorBoxRed2]", "Rv", "[ColorBoxRed]", SpecialBlockType.ColorBoxRed2 },
        { "[ColorBoxRed2]", "CB", "[ColorBoxRed]", SpecialBlockType.ColorBoxRed2 },
        { "[ColorBoxRed2]", "[BigBombBox]", "[ColorBoxRed]", SpecialBlockType.ColorBoxRed2 },
        { "[ColorBoxRed2]", "[Chocolate]", "[ColorBoxRed2]", null },
        { "[ColorBoxRed2]", "(Cherry)", "[ColorBoxRed2]", null },
        { "[ColorBoxRed2]", "self", "[ColorBoxRed]", SpecialBlockType.ColorBoxRed2 },
        { "[ColorBoxRed2]", "none", "[ColorBoxRed]", SpecialBlockType.ColorBoxRed2 },
        // the base layer of any colour counts towards the all-colours goal
        { "[ColorBoxRed]", "R", ".", SpecialBlockType.ColorBoxAllColors },
        { "[ColorBoxRed]", "Y", "[ColorBoxRed]", null },
        { "[ColorBoxBlue2]", "B", "[ColorBoxBlue]", SpecialBlockType.ColorBoxBlue2 },
        { "[ColorBoxGreen2]", "G", "[ColorBoxGreen]", SpecialBlockType.ColorBoxGreen2 },
        { "[ColorBoxYellow2]", "Y", "[ColorBoxYellow]", SpecialBlockType.ColorBoxYellow2 },
        { "[ColorBoxPurple]", "P", ".", SpecialBlockType.ColorBoxAllColors },
        { "[ColorBoxOrange2]", "O", "[ColorBoxOrange]", SpecialBlockType.ColorBoxOrange2 },
        { "[ColorBoxOrange2]", "R", "[ColorBoxOrange2]", null },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_box_takes_damage_only_from_its_colour_special_pieces_and_hits_aimed_at_it(
        string box, string exploding, string after, SpecialBlockType? counted)
    {
        // For "self" and "none" a plain R fills the cell to keep the board complete. It is not
        // passed as the cause.
        var neighbour = exploding is "self" or "none" ? "R" : exploding;
        var board = MechanicBoards.Load(string.Format(null, Board, box, neighbour)).Board;
        var hit = board.GetTile(0, 0)!;
        // A null cause stands for a hit without an exploding piece, and it damages the box just as
        // a hit by the box itself does.
        var cause = exploding switch
        {
            "self" => hit,
            "none" => null,
            _ => board.GetTile(1, 0),
        };

        board.Mechanic<ColorBoxGameMechanic>().DestroyBlock(hit, 0, board, cause);

        Assert.Equal(after, TextGrid.PieceToken(board.GetTile(0, 0)));
        // Types with a zero count are filtered out, so the comparison below also proves that no
        // second type was counted.
        var countedTypes = board.gameState.collectedSpecialBlocks.Where(entry => entry.Value > 0).ToList();
        if (counted is { } type)
        {
            Assert.Equal([KeyValuePair.Create(type, 1)], countedTypes);
            Assert.Equal(MechanicBoards.BlockScore, board.gameState.score);
            // The old block goes back to the pool even when a worn box takes its place, so the
            // cell then holds a different object.
            Assert.True(hit.IsInPool);
        }
        else
        {
            Assert.Empty(countedTypes);
            Assert.Equal(0, board.gameState.score);
            // An ignored hit must leave the very same object in the cell, not an equal copy.
            Assert.Same(hit, board.GetTile(0, 0));
        }
    }

    [Fact]
    public void A_worn_box_stands_where_the_old_one_stood_and_can_be_hit_again()
    {
        var headless = MechanicBoards.Load(string.Format(null, Board, "[ColorBoxRed2]", "R"));
        var board = headless.Board;
        var mechanic = board.Mechanic<ColorBoxGameMechanic>();
        var position = board.GetTile(0, 0)!.view.Position;

        mechanic.DestroyBlock(board.GetTile(0, 0)!, 0, board, board.GetTile(1, 0));
        // The first hit released the old box, so the second hit has to be aimed at the piece that
        // now stands in the cell.
        var worn = Assert.IsAssignableFrom<SpecialBlock>(board.GetTile(0, 0));
        // countedAsDestroyed has to be false on the worn box, which has not been destroyed itself
        // yet.
        Assert.Equal((0, 0, position, 0, false), (worn.x, worn.y, worn.view.Position, worn.view.SortingOrder, worn.countedAsDestroyed));
        Assert.Same(board, worn.board);

        mechanic.DestroyBlock(worn, 0, board, board.GetTile(1, 0));
        Assert.Null(board.GetTile(0, 0));
        // One box adds to two counters: the outer layer to its own type, the base layer to
        // ColorBoxAllColors.
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.ColorBoxRed2]);
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.ColorBoxAllColors]);
        Assert.DoesNotContain(headless.Presenter.Requests, request => request.StartsWith("PlaySound", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last two rows pin the fallback: a type that is not a two-layer box gives ColorBoxBlue. A
    /// one-layer red box therefore does not map to itself.
    /// </summary>
    [Theory]
    [InlineData(SpecialBlockType.ColorBoxRed2, SpecialBlockType.ColorBoxRed)]
    [InlineData(SpecialBlockType.ColorBoxBlue2, SpecialBlockType.ColorBoxBlue)]
    [InlineData(SpecialBlockType.ColorBoxGreen2, SpecialBlockType.ColorBoxGreen)]
    [InlineData(SpecialBlockType.ColorBoxYellow2, SpecialBlockType.ColorBoxYellow)]
    [InlineData(SpecialBlockType.ColorBoxPurple2, SpecialBlockType.ColorBoxPurple)]
    [InlineData(SpecialBlockType.ColorBoxOrange2, SpecialBlockType.ColorBoxOrange)]
    [InlineData(SpecialBlockType.ColorBoxRed, SpecialBlockType.ColorBoxBlue)]
    [InlineData(SpecialBlockType.Chocolate, SpecialBlockType.ColorBoxBlue)]
    public void The_base_layer_of_a_two_layer_box_is_the_box_of_its_colour(SpecialBlockType type, SpecialBlockType baseLayer) =>
        Assert.Equal(baseLayer, ColorBoxGameMechanic.GetColoredBoxBaseLayer(type));
}
