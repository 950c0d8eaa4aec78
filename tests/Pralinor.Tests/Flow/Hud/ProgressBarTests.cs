using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Hud;

public sealed class ProgressBarTests
{
    public static TheoryData<int[], float, bool[], int> Scores => new()
    {
        // Whole percent of the three-star score: 1 499 of 3 000 is 49 %, and the first star is still off.
        { [1499], 0.49f, [false, false, false], 0 },
        { [1499, 1500], 0.5f, [true, false, false], 1 },
        // A star sounds once per crossing, however often the score moves on above it.
        { [1500, 1600, 2400], 0.8f, [true, false, false], 1 },
        { [3200], 1f, [true, true, true], 3 },
        // A score that drops back (a restarted count) puts the stars above it out, and crossing again sounds again.
        { [1500, 100, 1500], 0.5f, [true, false, false], 2 },
    };

    [Theory]
    [InlineData(5000, 6200, 9000)]
    [InlineData(6000, 6400, 7500)]
    [InlineData(7000, 7400, 7500)]
    [InlineData(1500, 2500, 3000)]
    public void The_stars_never_overlap_and_keep_their_order_however_close_the_thresholds(int score1, int score2, int score3)
    {
        var hud = new HudFixture();
        hud.Ui.InitializeProgressBar(score1, score2, score3);
        var bar = hud.Ui.progressBar;
        var stars = new[] { bar.star1Image.image, bar.star2Image.image, bar.star3Image.image };
        var size = stars[0].Size.X;

        for (var index = 1; index < stars.Length; index++)
        {
            Assert.True(stars[index].Position.X - stars[index - 1].Position.X >= size - 0.01f,
                $"star {index} is {stars[index].Position.X - stars[index - 1].Position.X} from star {index + 1}, less than its {size}");
        }

        // Far-apart thresholds keep their stars exactly at their share of the bar.
        var width = bar.progressBarImage.Size.X;
        Assert.Equal(width / 2f, stars[2].Position.X, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Scores))]
    public void The_bar_fills_in_whole_percent_and_each_star_lights_with_one_sound_as_it_is_crossed(
        int[] scores, float fill, bool[] lit, int sounds)
    {
        var hud = new HudFixture();
        hud.Ui.InitializeProgressBar(1500, 2500, 3000);

        foreach (var score in scores)
        {
            hud.Ui.SetProgressBar(score);
        }

        var bar = hud.Ui.progressBar;
        Assert.Equal(fill, bar.progressSlider, 5);
        Assert.Equal(lit, (bool[])[bar.star1Achieved, bar.star2Achieved, bar.star3Achieved]);
        Assert.Equal(
            lit.Select(on => on ? ProgressStar.OnPicture : ProgressStar.OffPicture),
            [bar.star1Image.image.PictureName, bar.star2Image.image.PictureName, bar.star3Image.image.PictureName]);
        Assert.Equal(sounds, hud.Played(ProgressBar.StarSound));
        // The filling spans that share of the bar from its left end.
        var width = bar.progressBarImage.Size.X;
        Assert.Equal(width * fill, bar.fillImage.Size.X * bar.fillImage.Scale.X, 3);
        Assert.Equal(-width / 2f, bar.fillImage.Position.X - (width * fill / 2f), 3);
    }

    [Fact]
    public void Stars_sit_at_their_thresholds_whole_percent_and_a_new_level_starts_them_unlit_and_silent()
    {
        var hud = new HudFixture();
        hud.Ui.InitializeProgressBar(1000, 2000, 3000);
        hud.Ui.SetProgressBar(2500);
        hud.Ui.InitializeProgressBar(1500, 2999, 3000);

        var bar = hud.Ui.progressBar;
        var width = bar.progressBarImage.Size.X;
        // 2 999 of 3 000 is 99 %, a hair from the third star: the second keeps a star's width to its left.
        var star = bar.star2Image.image.Size.X;
        Assert.Equal([0f, (width * 0.5f) - star, width * 0.5f], (float[])[bar.star1Image.image.Position.X, bar.star2Image.image.Position.X, bar.star3Image.image.Position.X]);
        Assert.Equal([false, false, false], (bool[])[bar.star1Achieved, bar.star2Achieved, bar.star3Achieved]);
        Assert.Equal(0f, bar.progressSlider);
        Assert.False(bar.fillImage.Visible);
        Assert.Equal(2, hud.Played(ProgressBar.StarSound));
        Assert.Equal(ProgressStar.PopTrigger, bar.star1Image.animator.LastTrigger);
    }
}
