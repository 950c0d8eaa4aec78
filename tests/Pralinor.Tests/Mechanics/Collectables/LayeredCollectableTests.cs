/*
 * Covers collectables that lose one layer per hit, and the ball, which goes at the first hit. The
 * tests call DestroyCollectable directly, so no match or gravity interferes, and then look at what
 * stands in the cell. A hit on an outer layer puts a new collectable of the next type in the same
 * cell, so the tile has to be read from the board again before the next hit. The last layer leaves
 * either nothing or a candy, depending on the kind.
 */
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

public class LayeredCollectableTests
{
    /// <summary>
    /// Rows run from the outermost layer to the innermost, in the order in which the hits remove
    /// them.
    /// </summary>
    public static TheoryData<CollectableType, CollectableType, CollectableType> Kinds => new()
    {
        { CollectableType.MultilayerCollectableLayer3, CollectableType.MultilayerCollectableLayer2, CollectableType.MultilayerCollectableLayer1 },
        { CollectableType.NewMultilayerCollectableLayer3, CollectableType.NewMultilayerCollectableLayer2, CollectableType.NewMultilayerCollectableLayer1 },
        { CollectableType.MultilayerCollectableWithDropLayer3, CollectableType.MultilayerCollectableWithDropLayer2, CollectableType.MultilayerCollectableWithDropLayer1 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Three_hits_take_off_layers_three_two_and_one_each_counted_under_its_own_type(
        CollectableType layer3, CollectableType layer2, CollectableType layer1)
    {
        var headless = MechanicBoards.Load("(" + layer3 + ") R Y B\nG G Y G");
        var board = headless.Board;
        var position = board.GetTile(0, 0)!.view.Position;
        // A sorting order set by hand shows below that the next layer takes it over from the piece
        // it replaces.
        board.GetTile(0, 0)!.view.SortingOrder = 3;
        // The mechanic is looked up by asking which one claims the piece, so the same test body
        // serves the three kinds.
        var mechanic = board.GameMechanics.FirstClaimant<ICollectableGameMechanic>(board.GetTile(0, 0))!;

        mechanic.DestroyCollectable(board.GetTile(0, 0)!, 0, board);
        var second = Assert.IsAssignableFrom<Collectable>(board.GetTile(0, 0));
        Assert.Equal((layer2, 0, 0, position, 3), (second.type, second.x, second.y, second.view.Position, second.view.SortingOrder));
        mechanic.DestroyCollectable(second, 0, board);
        Assert.Equal(layer1, Assert.IsAssignableFrom<Collectable>(board.GetTile(0, 0)).type);
        mechanic.DestroyCollectable(board.GetTile(0, 0)!, 0, board);

        // The drop kind leaves a candy here and the cell may also be empty. IsNotType accepts
        // both, as it passes for null.
        Assert.IsNotType<Collectable>(board.GetTile(0, 0));
        Assert.All([layer3, layer2, layer1], type => Assert.Equal(1, board.gameState.collectedCollectables[type]));
        Assert.Equal(3 * MechanicBoards.CollectableScore, board.gameState.score);
        Assert.Equal(3, headless.Sounds.Count(sound => sound == "Ball"));
        // The effect is the one registered for layer 1, even when layer 3 or 2 is hit, so its name
        // turns up three times.
        Assert.Equal(3, headless.Effects.Count(effect => effect == EffectNames.CollectableExplosions[layer1]));
    }

    [Theory]
    [InlineData(false, CandyColor.Green)]
    [InlineData(false, CandyColor.Orange)]
    [InlineData(true, CandyColor.Green)]
    public void The_last_layer_of_a_drop_collectable_leaves_a_candy_drawn_over_its_neighbours(bool withCrystals, CandyColor dropColor)
    {
        var board = MechanicBoards.Load("(MultilayerCollectableWithDropLayer1) R Y B\nG G Y G", level =>
        {
            level.dropGemsWithCrystals = withCrystals;
            level.dropGemsColor = dropColor;
            // Green and Orange are kept out of this list, so a fixed drop colour can't come from
            // it by chance. With crystals the opposite holds: the candy must take a colour from
            // the list, and the Green passed in is ignored.
            level.availableColors = [CandyColor.Purple, CandyColor.Yellow];
        }).Board;

        board.Mechanic<MultilayerCollectableWithDropGameMechanic>().DestroyCollectable(board.GetTile(0, 0)!, 0, board);

        var candy = Assert.IsType<Candy>(board.GetTile(0, 0));
        Assert.Equal(withCrystals, candy.isFromLamp);
        if (withCrystals)
        {
            Assert.Contains(candy.color, board.level.availableColors);
        }
        else
        {
            Assert.Equal(dropColor, candy.color);
        }

        // Sorting order 1 is what draws the dropped candy over its neighbours.
        Assert.Equal((0, 0, 1, board.GetCellPosition(0, 0)), (candy.x, candy.y, candy.view.SortingOrder, candy.view.Position));
        Assert.Same(board, candy.board);
        Assert.Equal(1, board.gameState.collectedCollectables[CollectableType.MultilayerCollectableWithDropLayer1]);
    }

    [Fact]
    public void A_ball_is_collected_by_one_hit()
    {
        var board = MechanicBoards.Load("(Ball) R Y B\nG G Y G").Board;

        board.Mechanic<BallGameMechanic>().DestroyCollectable(board.GetTile(0, 0)!, 0, board);

        // Unlike the drop kind, a ball leaves its cell empty.
        Assert.Null(board.GetTile(0, 0));
        Assert.Equal(1, board.gameState.collectedCollectables[CollectableType.Ball]);
    }
}
