/*
 * Checks the score bar and its three stars for a given score, with the sound callback recording
 * what was played. Fill sets the three star scores and darkens the stars; Update then moves the
 * bar and lights the stars reached.
 */
using Pralinor.Desktop.Hud;

namespace Pralinor.Tests.Desktop.Hud;

public class StarProgressTests
{
    [Theory]
    [InlineData(1499, 0.49f, false, 0)]
    [InlineData(1500, 0.5f, true, 1)]
    [InlineData(3000, 1f, true, 3)]
    [InlineData(4500, 1f, true, 3)]
    public void The_bar_fills_in_whole_percent_and_each_star_sounds_once_as_it_lights(int score, float fill, bool firstLit, int sounds)
    {
        var played = new List<string>();
        var stars = new StarProgress(played.Add);
        stars.Fill(1500, 2500, 3000);

        // 1499 of 3000 is 49.97 percent and is cut down to 0.49, not rounded up. 4500 stops at a
        // full bar. The repeated call must add no sound.
        stars.Update(score);
        stars.Update(score);

        Assert.Equal(fill, stars.FillAmount, 3);
        Assert.Equal(firstLit, stars.IsAchieved(0));
        Assert.Equal(sounds, played.Count(name => name == StarProgress.StarSound));
        Assert.Equal(0.5f, stars.Place(0), 3);
        Assert.Equal(1f, stars.Place(2), 3);
    }

    [Fact]
    public void A_new_level_starts_dark_and_a_star_lights_again_after_its_score_was_lost()
    {
        var played = new List<string>();
        var stars = new StarProgress(played.Add);
        stars.Fill(100, 200, 300);
        stars.Update(250);

        stars.Fill(100, 200, 300);
        var afterReset = stars.IsAchieved(0) || stars.IsAchieved(1);
        stars.Update(150);

        Assert.False(afterReset);
        // The score of 250 lit two stars, and 150 after the reset lit the first again: 2 + 1 = 3
        // sounds.
        Assert.Equal(3, played.Count);
        Assert.Equal(0.5f, stars.FillAmount, 3);
    }
}
