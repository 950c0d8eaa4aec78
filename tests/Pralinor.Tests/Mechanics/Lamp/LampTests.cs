/*
 * Covers the life of a lamp: hits light it in stages, a further hit charges it, and the turn end
 * spends the charge by converting candies and putting the lamp out. Most tests hit lamps directly
 * through DestroySpecialBlocksInternal and then await TurnEndUpdate, while one plays a real swipe
 * to go through the whole turn. The mechanic keeps the charged lamps, their effects and the number
 * of candies still to convert between those two steps, so the tests look at that state as well as
 * at the board. The last tests cover the lamp goal and a level reset.
 */
using System.Numerics;
using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;
using Pralinor.Tests.Board;
using Pralinor.Tests.Board.Soak;

namespace Pralinor.Tests.Mechanics.Lamp;

/// <summary>Lamps lit in three hits, charged by the next, turning candies into lamp candies at the turn's end.</summary>
public class LampTests
{
    /// <summary>
    /// Each row gives the hits, the resulting type, the stages counted so far, the candies owed and
    /// whether the lamp is charged. With 3 hits the lamp goes from Lamp to LampActive to
    /// LampActive2, and the third hit only adds a charge worth 3 candies.
    /// </summary>
    public static TheoryData<int, SpecialBlockType, SpecialBlockType[], int, bool> Hits() => new()
    {
        { 1, SpecialBlockType.LampActive, [SpecialBlockType.Lamp], 0, false },
        { 2, SpecialBlockType.LampActive2, [SpecialBlockType.Lamp, SpecialBlockType.LampActive], 0, false },
        { 3, SpecialBlockType.LampActive2, [SpecialBlockType.Lamp, SpecialBlockType.LampActive], 3, true },
        // A charged lamp takes no further charge in the same turn.
        { 5, SpecialBlockType.LampActive2, [SpecialBlockType.Lamp, SpecialBlockType.LampActive], 3, true },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Hits_light_a_lamp_stage_by_stage_and_the_next_hit_charges_it_once(
        int hits, SpecialBlockType type, SpecialBlockType[] counted, int toConvert, bool charged)
    {
        var headless = MechanicBoards.Load("R [Lamp] G\nB Y P");
        var board = headless.Board;
        // Kept from before the hits, to show that a lamp changing stage stays exactly where it
        // was.
        var position = board.GetTile(1, 0)!.view.Position;

        for (var hit = 0; hit < hits; hit++)
        {
            // A hit on the candy below must not advance the lamp: one pass through the loop is
            // worth one stage, although it makes two calls.
            board.DestroySpecialBlocksInternal(board.GetTile(1, 1), board.GetTile(1, 1));
            // The lamp is read from its cell on each pass, because a change of stage may leave a
            // different piece there.
            board.DestroySpecialBlocksInternal(board.GetTile(1, 0), board.GetTile(1, 1));
        }

        var lamp = (SpecialBlock)board.GetTile(1, 0)!;
        var mechanic = board.Mechanic<LampGameMechanic>();
        Assert.Equal((type, 1, 0, position, 0, false), (lamp.type, lamp.x, lamp.y, lamp.view.Position, lamp.view.SortingOrder, lamp.countedAsDestroyed));
        // A stage is counted when the lamp leaves it. Charging does not leave LampActive2, so that
        // stage is missing from the list even after five hits.
        Assert.Equal(counted, board.gameState.collectedSpecialBlocks.Where(pair => pair.Value > 0).Select(pair => pair.Key));
        Assert.All(counted, stage => Assert.Equal(1, board.gameState.collectedSpecialBlocks[stage]));
        // Score follows the counted stages, so the charging hit adds nothing: three hits give two
        // block scores.
        Assert.Equal(MechanicBoards.BlockScore * counted.Length, board.gameState.score);
        Assert.Equal(toConvert, mechanic.createCandiesFromLamp);
        Assert.Equal(charged ? [lamp] : [], mechanic.activatedLamps);
        Assert.Equal(charged ? 1 : 0, headless.Effects.Count(effect => effect == EffectNames.LampCharged));
        Assert.Equal(counted.Length, headless.Effects.Count(effect => effect == EffectNames.LampExplosion));
        // A charged lamp keeps its type and differs only in its picture, which is the filled one.
        var picture = charged ? LitBlock.FilledPicture(type) : PictureNames.Block(type);
        Assert.Equal(picture, lamp.view.PictureName);
    }

    [Fact]
    public void A_lamp_charged_in_a_turn_turns_three_candies_into_lamp_candies_at_its_end_and_goes_dark()
    {
        // Dragging the red at (2,1) up completes the top row, over the lit lamp.
        var headless = MechanicBoards.Load(
            """
            R R G Y B
            [LampActive2] P R Y G
            G Y P B Y
            B G Y P B
            """);
        var board = headless.Board;
        // Holds on to the lit piece itself, since the cell will contain another piece once the
        // lamp has gone dark.
        var charged = board.GetTile(0, 1)!;

        headless.Swipe(2, 1, 2, 0);
        headless.RunUntilSettled();

        var lamp = (SpecialBlock)board.GetTile(0, 1)!;
        Assert.True(charged.IsInPool);
        Assert.Equal((SpecialBlockType.Lamp, PictureNames.Block(SpecialBlockType.Lamp)), (lamp.type, lamp.view.PictureName));
        // Going dark is what finally counts the LampActive2 stage; the charging hit did not.
        Assert.Equal(1, board.gameState.collectedSpecialBlocks[SpecialBlockType.LampActive2]);
        var lampCandies = board.tiles.OfType<Candy>().Where(candy => candy.isFromLamp).ToList();
        Assert.Equal(3, lampCandies.Count);
        Assert.All(lampCandies, candy => Assert.Equal(
            (PictureNames.LampCandy(candy.color), LampGameMechanic.LampCandySortingOrder), (candy.view.PictureName, candy.view.SortingOrder)));
        // Each converted candy gets one spark from the lamp and one change effect of its own.
        Assert.Equal(3, headless.Effects.Count(effect => effect == EffectNames.FromLampToCandy));
        Assert.Equal(3, headless.Effects.Count(effect => effect == EffectNames.CandyChangesToCandyFromLamp));
        Assert.Empty(board.Mechanic<LampGameMechanic>().activatedLamps);
        Assert.Equal(0, board.Mechanic<LampGameMechanic>().createCandiesFromLamp);
        Assert.Empty(SettledBoardChecks.Problems(headless));
    }

    /// <summary>
    /// The two charges ask for 3 + 3 = 6 candies, but the board holds four. The first lamp serves
    /// three and the second only the one left.
    /// </summary>
    [Fact]
    public void Two_charged_lamps_and_four_candies_convert_all_four_the_first_lamp_sending_three_sparks()
    {
        var random = new ScriptedRandom();
        // The unbreakable blocks fill the remaining cells, so the four candies are the only pieces
        // that can be converted.
        var headless = HeadlessBoard.FromText(
            """
            [LampActive2] R [Unbreakable] G
            [Unbreakable] [Unbreakable] [Unbreakable] [Unbreakable]
            B [Unbreakable] Y [LampActive2]
            """,
            randomRange: random.Range);
        var board = headless.Board;
        var sparks = new List<Vector3>();
        // The position is recorded at the moment a spark appears, because by the end of the update
        // the spark has moved to its candy.
        board.fxPool.Shown += (name, position) =>
        {
            if (name == EffectNames.FromLampToCandy)
            {
                sparks.Add(position);
            }
        };
        // The original pieces are kept, so that it can be checked later that they were replaced
        // and returned to the pool.
        var candies = new[] { board.GetTile(1, 0)!, board.GetTile(3, 0)!, board.GetTile(0, 2)!, board.GetTile(2, 2)! };
        board.DestroySpecialBlocksInternal(board.GetTile(0, 0), null);
        board.DestroySpecialBlocksInternal(board.GetTile(3, 2), null);
        // The draw picks the third candy twice: a candy already chosen is not chosen again.
        random.Enqueue(2, 2, 0, 3, 1);

        board.Await(() => board.Mechanic<LampGameMechanic>().TurnEndUpdate(board).AsTask());

        // The letters stay the same because a converted candy keeps its colour. Only the lamps
        // differ from the start, which is why isFromLamp is checked separately.
        Assert.Equal(
            MechanicBoards.Picture(
                """
                [Lamp] R [Unbreakable] G
                [Unbreakable] [Unbreakable] [Unbreakable] [Unbreakable]
                B [Unbreakable] Y [Lamp]
                """),
            board.Render());
        Assert.All(candies, candy => Assert.True(candy.IsInPool));
        Assert.All(new[] { (1, 0), (3, 0), (0, 2), (2, 2) }, cell => Assert.True(((Candy)board.GetTile(cell.Item1, cell.Item2)!).isFromLamp));
        var first = board.GetCellPosition(0, 0);
        var second = board.GetCellPosition(3, 2);
        // Sparks start at the lamp that sends them: three from (0,0), then one from (3,2).
        Assert.Equal([first, first, first, second], sparks);
        // The same sparks now rest on the four candies. Sets are compared because the order of
        // arrival does not matter here.
        Assert.Equal(
            new[] { (0, 2), (1, 0), (2, 2), (3, 0) }.Select(cell => board.GetCellPosition(cell.Item1, cell.Item2)).ToHashSet(),
            board.fxPool.GetPool(EffectNames.FromLampToCandy).Taken.Select(fx => fx.view.Position).ToHashSet());
        Assert.Equal(2, board.gameState.collectedSpecialBlocks[SpecialBlockType.LampActive2]);
    }

    /// <summary>
    /// One charge asks for three candies and only one exists, so the update must finish without
    /// waiting for more.
    /// </summary>
    [Fact]
    public void With_fewer_candies_than_asked_for_only_those_change_and_the_lamp_still_goes_dark()
    {
        var headless = MechanicBoards.Load("[LampActive2] R\n[Unbreakable] [Unbreakable]");
        var board = headless.Board;
        board.DestroySpecialBlocksInternal(board.GetTile(0, 0), null);

        board.Await(() => board.Mechanic<LampGameMechanic>().TurnEndUpdate(board).AsTask());

        Assert.Equal(SpecialBlockType.Lamp, ((SpecialBlock)board.GetTile(0, 0)!).type);
        Assert.True(((Candy)board.GetTile(1, 0)!).isFromLamp);
        Assert.Equal(1, headless.Effects.Count(effect => effect == EffectNames.FromLampToCandy));
    }

    [Fact]
    public void Lamp_candies_count_for_the_lamp_goal_whatever_their_colour_and_not_for_their_colour()
    {
        var headless = MechanicBoards.Load("R G B\nY P O", level => level.goals = [new CollectCandyFromLampGoal { amount = 2 }]);
        var board = headless.Board;
        var lampCandies = new List<Tile>();
        foreach (var (x, color) in new[] { (0, CandyColor.Red), (1, CandyColor.Green) })
        {
            // The lamp candies are placed by hand, without a lamp. A pooled candy needs its board
            // and cell set before it goes onto the board, and the piece it replaces is returned to
            // the pool first.
            var candy = board.tilePool.GetCandyFromLampPool(color).Get();
            (candy.board, candy.x, candy.y) = (board, x, 0);
            board.GetTile(x, 0)!.ReturnToPool();
            board.SetTile(candy, x, 0);
            lampCandies.Add(candy);
        }

        board.ExplodeTile(lampCandies[0], false);
        board.ExplodeTile(lampCandies[1], false);
        // The ordinary blue candy is the control: it must raise its colour total and leave the
        // lamp total at 2.
        board.ExplodeTile(board.GetTile(2, 0), false);

        Assert.Equal(2, board.gameState.collectedCandiesFromLamp);
        Assert.Equal((0, 0, 1), (board.gameState.collectedCandies[CandyColor.Red], board.gameState.collectedCandies[CandyColor.Green],
            board.gameState.collectedCandies[CandyColor.Blue]));
        Assert.True(board.level.goals[0].IsComplete(board.gameState, board.level));
    }

    [Fact]
    public void A_new_level_forgets_the_charge_gives_back_its_effect_and_finds_the_lamp_dark()
    {
        var headless = MechanicBoards.Load("[LampActive2] R\nG B");
        var board = headless.Board;
        var mechanic = board.Mechanic<LampGameMechanic>();
        board.DestroySpecialBlocksInternal(board.GetTile(0, 0), null);
        // The effect has to be fetched before the reset, which empties the list that leads to it.
        var effect = mechanic.activatedLampEffects[0].Fx;

        board.ResetLevelData();

        Assert.Empty(mechanic.activatedLamps);
        Assert.Empty(mechanic.activatedLampEffects);
        Assert.Equal(0, mechanic.createCandiesFromLamp);
        Assert.True(effect.IsInPool);
        // The level text places a LampActive2, so the type comes back unchanged. What must be gone
        // is the filled picture of a charged lamp.
        Assert.Equal(PictureNames.Block(SpecialBlockType.LampActive2), board.GetTile(0, 0)!.view.PictureName);
    }
}
