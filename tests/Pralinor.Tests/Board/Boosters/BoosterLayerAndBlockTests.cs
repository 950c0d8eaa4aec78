using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Boosters;

/// <summary>Boosters over the shipped layers and blocks: the booster explosion hits a layer even under a block.</summary>
public class BoosterLayerAndBlockTests
{
    [Theory]
    // The candy goes and is counted; the double ice loses one layer.
    [InlineData("G R@Ice2 B", BoosterType.Lollipop, 1, 0, "G .@Ice B", 1, 0)]
    // A one-layer marshmallow goes, and the ice under it loses its layer too.
    [InlineData("G [Marshmallow]@Ice B", BoosterType.Lollipop, 1, 0, "G . B", 0, 1)]
    // A two-layer marshmallow is a complex obstacle: it loses one layer and shields the ice.
    [InlineData("G [Marshmallow2]@Ice B", BoosterType.Lollipop, 1, 0, "G [Marshmallow]@Ice B", 0, 1)]
    [InlineData("G [Marshmallow2] B\nY P O", BoosterType.Bomb, 0, 0, ". [Marshmallow] B\n. . O", 3, 1)]
    public void Boosters_hit_layers_and_blocks_as_the_booster_explosion_does(
        string picture, BoosterType booster, int x, int y, string expected, int candiesCounted, int marshmallowHits)
    {
        var headless = HeadlessBoard.FromText(picture, configurationFactory: Timings);

        headless.EnableBoosterMode();
        headless.BoosterPress(new RecordingBoosterButton(booster), x, y);

        AssertPicture(expected, headless);
        Assert.Equal(candiesCounted, headless.GameState.collectedCandies.Values.Sum());
        Assert.Equal(marshmallowHits, headless.GameState.collectedSpecialBlocks.Values.Sum());
    }

    [Fact]
    public void A_lollipop_on_a_striped_candy_counts_and_scores_each_piece_of_its_line_once()
    {
        var headless = TurnBoard("R Gh B Gv\nY P O G");

        headless.EnableBoosterMode();
        headless.BoosterPress(new RecordingBoosterButton(BoosterType.Lollipop), 1, 0);

        AssertPicture(". . . .\nY P O .", headless);
        var collected = headless.GameState.collectedCandies;
        Assert.Equal((1, 3, 1), (collected[CandyColor.Red], collected[CandyColor.Green], collected[CandyColor.Blue]));
        Assert.Equal(50, headless.GameState.score);
        Assert.Equal(5, headless.Sounds.Count(sound => sound == GameBoard.ExplosionSound));
    }
}
