/*
 * Checks the counters in which GameState keeps what the player has collected. One test dirties the
 * state and resets it, and the other destroys single blocks and looks at which counter went up.
 * AssertAllZero serves the first test by comparing a counter dictionary with its whole
 * enumeration.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Model.State;

public class GameStateTests
{
    [Fact]
    public void Reset_zeroes_everything_and_fills_every_kind()
    {
        var state = new GameState { score = 500, destroyedAllChocolates = true, destroyedAllPoisonedIce = true };
        state.AddCandy(CandyColor.Red);
        state.AddCandyFromLamp(CandyColor.Red);
        state.AddElement(ElementType.Honey);
        state.AddSpecialBlock(SpecialBlockType.Chocolate);
        state.AddCollectable(CollectableType.Ball);
        // With one key removed, setting the existing entries to zero is not enough: Reset has to
        // put Ice back.
        state.collectedElements.Remove(ElementType.Ice);

        state.Reset();

        Assert.Equal((0, 0, false, false), (state.score, state.collectedCandiesFromLamp, state.destroyedAllChocolates, state.destroyedAllPoisonedIce));
        AssertAllZero(state.collectedCandies);
        AssertAllZero(state.collectedElements);
        AssertAllZero(state.collectedSpecialBlocks);
        AssertAllZero(state.collectedCollectables);
    }

    /// <summary>
    /// The six single-colour boxes without a number count as ColorBoxAllColors. ColorBoxOrange2
    /// counts as itself, so the rule does not extend to that layer.
    /// </summary>
    [Theory]
    [InlineData(SpecialBlockType.ColorBoxRed, SpecialBlockType.ColorBoxAllColors)]
    [InlineData(SpecialBlockType.ColorBoxBlue, SpecialBlockType.ColorBoxAllColors)]
    [InlineData(SpecialBlockType.ColorBoxGreen, SpecialBlockType.ColorBoxAllColors)]
    [InlineData(SpecialBlockType.ColorBoxYellow, SpecialBlockType.ColorBoxAllColors)]
    [InlineData(SpecialBlockType.ColorBoxPurple, SpecialBlockType.ColorBoxAllColors)]
    [InlineData(SpecialBlockType.ColorBoxOrange, SpecialBlockType.ColorBoxAllColors)]
    [InlineData(SpecialBlockType.ColorBoxOrange2, SpecialBlockType.ColorBoxOrange2)]
    [InlineData(SpecialBlockType.ColorBoxAllColors, SpecialBlockType.ColorBoxAllColors)]
    [InlineData(SpecialBlockType.Marshmallow2, SpecialBlockType.Marshmallow2)]
    public void A_block_counts_for_its_own_kind_except_one_colour_box_base_layers(SpecialBlockType destroyed, SpecialBlockType counted)
    {
        var state = new GameState();

        state.AddSpecialBlock(destroyed);

        Assert.Equal(1, state.collectedSpecialBlocks[counted]);
        // The sum rules out double counting: after ColorBoxRed, ColorBoxAllColors holds 1 and
        // ColorBoxRed itself holds 0.
        Assert.Equal(1, state.collectedSpecialBlocks.Values.Sum());
    }

    private static void AssertAllZero<TKey>(Dictionary<TKey, int> counters)
        where TKey : struct, Enum
    {
        // Comparing keys first catches a missing kind, which a check of the values alone would let
        // through.
        Assert.Equal(Enum.GetValues<TKey>().Order(), counters.Keys.Order());
        Assert.All(counters.Values, count => Assert.Equal(0, count));
    }
}
