using Pralinor.Game.Common;
using Pralinor.Tests.Board.Turn;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Boosters;

/// <summary>What the booster explosion hands to the mechanics, and the turn a booster starts.</summary>
public class BoosterHitTests
{
    [Theory]
    // Only the pieces of the chain are hit: the block beside the candy is left alone.
    [InlineData("R [Marshmallow] B", BoosterType.Lollipop, 0, 0, "")]
    // The cell is hit under the block too (the test mechanic claims the blocks' and collectables' cells as well).
    [InlineData("R [Marshmallow] B", BoosterType.Lollipop, 1, 0, "DestroyElement 1; DestroyBlock 1,0 by 1,0")]
    // The bomb explodes each piece of its square by itself, so a block is hit as its own explosion.
    [InlineData("R [Marshmallow] B\nY P O", BoosterType.Bomb, 0, 1, "DestroyElement 1; DestroyBlock 1,0 by 1,0")]
    [InlineData("R (Cherry) B", BoosterType.Lollipop, 1, 0, "DestroyElement 1; DestroyCollectable 1")]
    [InlineData("R (Cherry) B", BoosterType.Lollipop, 2, 0, "")]
    [InlineData("R G@Ice B", BoosterType.Lollipop, 1, 0, "DestroyElement 1")]
    public void The_booster_explosion_hits_the_chain_itself_and_nothing_beside_it(
        string picture, BoosterType booster, int x, int y, string hits)
    {
        var mechanic = new TurnTestMechanic
        {
            blocks = [SpecialBlockType.Marshmallow],
            collectables = [CollectableType.Cherry],
            elements = [ElementType.Ice],
        };
        var headless = TurnBoard(picture, mechanic);

        headless.EnableBoosterMode();
        headless.BoosterPress(new RecordingBoosterButton(booster), x, y);

        Assert.Equal(hits, string.Join("; ", mechanic.log));
    }

    [Fact]
    public void A_booster_runs_the_turn_on_as_a_move_does()
    {
        var mechanic = new TurnTestMechanic();
        var headless = TurnBoard("R G B Y\nP O G B\nY R P O", mechanic);

        headless.UseBooster(new RecordingBoosterButton(BoosterType.Lollipop), 1, 1);
        headless.RunUntilSettled();

        Assert.Contains("CheckBeforeTurnEnd", mechanic.log);
        Assert.Contains("TurnEndUpdate", mechanic.log);
        Assert.Equal(1, headless.GameScene.endGameChecks);
        Assert.NotNull(headless.Board.GetTile(1, 1));
        Assert.False(headless.Board.inputLocked);
    }
}
