/*
 * Each case uses one booster on a small drawn board and checks the result before a frame runs, so
 * no piece has fallen or been refilled yet. Booster mode is switched on before the press, and the
 * explosion sounds counted afterwards show how many pieces went.
 */
using Pralinor.Game.Common;
using static Pralinor.Tests.Board.Turn.TurnFixtures;

namespace Pralinor.Tests.Board.Boosters;

/// <summary>What each booster does to the board in the frame it is used, before anything falls.</summary>
public class BoosterEffectTests
{
    /// <summary>
    /// Squares are clipped at the edges and specials chain: the bomb at 2,0 covers columns 1-3 of
    /// rows 0-1, six pieces, and the Ov at 1,1 adds the two cells left in its column, making 8.
    /// </summary>
    [Theory]
    [InlineData("R G B\nY P O", BoosterType.Lollipop, 1, 0, "R . B\nY P O", 1)]
    [InlineData("R Gh B\nY P O", BoosterType.Lollipop, 1, 0, ". . .\nY P O", 3)]
    [InlineData("R Gv B\nY P O\nG R Y", BoosterType.Lollipop, 1, 0, "R . B\nY . O\nG . Y", 3)]
    [InlineData("R G B\nY P O\nG R Y", BoosterType.Bomb, 0, 0, ". . B\n. . O\nG R Y", 4)]
    [InlineData("R G B Y\nP O G B\nY R P O", BoosterType.Bomb, 1, 1, ". . . Y\n. . . B\n. . . O", 9)]
    [InlineData("R G B Y\nP Ov G B\nY R P O\nB G Y R", BoosterType.Bomb, 2, 0, "R . . .\nP . . .\nY . P O\nB . Y R", 8)]
    [InlineData("R G B\nY P O", BoosterType.ColorBomb, 1, 0, "R CB B\nY P O", 1)]
    [InlineData("R G B Y\nP Gw O R\nY B P G", BoosterType.ColorBomb, 1, 1, ". . . Y\n. CB . R\n. . . G", 9)]
    public void A_booster_destroys_its_pieces_at_once_and_plays_the_explosion_sound_once_per_piece(
        string picture, BoosterType booster, int x, int y, string expected, int explosionSounds)
    {
        var headless = TurnBoard(picture);
        var button = new RecordingBoosterButton(booster);

        headless.EnableBoosterMode();
        headless.BoosterPress(button, x, y);

        AssertPicture(expected, headless);
        Assert.Equal(explosionSounds, headless.Sounds.Count(sound => sound == GameBoard.ExplosionSound));
    }
}
