using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;

namespace Pralinor.Game.UI;

/// <summary>
/// The three-star bar under the score: filled in whole percent of the three-star score, with each star placed at
/// its own threshold's share of the bar (moved left as far as needed to keep a star's width from the next, so
/// close thresholds never pile their stars up) and lit, with the sound "StarProgressBar", each time the score crosses it.
/// </summary>
public sealed class ProgressBar
{
    public const string BarPicture = "Game/ProgressBar";
    public const string FillPicture = "Game/ProgressBarFill";
    public const string StarSound = "StarProgressBar";

    private readonly ISoundPlayer sound;

    /// <summary>Makes an empty bar of <paramref name="size"/> centred at <paramref name="position"/> under <paramref name="parent"/>.</summary>
    public ProgressBar(CanvasGroup group, ViewNode parent, Vector2 position, Vector2 size, float starSize, ISoundPlayer sound)
    {
        ArgumentNullException.ThrowIfNull(group);
        this.sound = sound ?? throw new ArgumentNullException(nameof(sound));
        progressBarImage = group.Add(BarPicture, position, size, parent);
        fillImage = group.Add(FillPicture, Vector2.Zero, size, progressBarImage);
        this.starSize = starSize;
        var star = new Vector2(starSize, starSize);
        star1Image = new ProgressStar(group, progressBarImage, star);
        star2Image = new ProgressStar(group, progressBarImage, star);
        star3Image = new ProgressStar(group, progressBarImage, star);
        ShowFill();
    }

    public readonly ViewNode progressBarImage;

    private readonly float starSize;

    /// <summary>The filling: as wide as <see cref="progressSlider"/>'s share of the bar, from its left end.</summary>
    public readonly ViewNode fillImage;

    public readonly ProgressStar star1Image;
    public readonly ProgressStar star2Image;
    public readonly ProgressStar star3Image;

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float progressSlider;

    public int star1;
    public int star2;
    public int star3;

    public bool star1Achieved;
    public bool star2Achieved;
    public bool star3Achieved;

    /// <summary>
    /// Sets up the bar of a freshly reset level: empty, the stars placed at the level's thresholds and unlit, and
    /// no star counted as reached, so each one sounds when it is first crossed.
    /// </summary>
    public void Fill(int score1, int score2, int score3)
    {
        progressSlider = 0f;
        star1 = score1;
        star2 = score2;
        star3 = score3;
        UpdateProgressBar(0);
        star1Achieved = false;
        star2Achieved = false;
        star3Achieved = false;
    }

    /// <summary>
    /// Shows <paramref name="score"/>: the fill in whole percent of the three-star score, every star the score
    /// reaches lit (sounding once as it lights), every star above it unlit. Called after every score change.
    /// </summary>
    public void UpdateProgressBar(int score)
    {
        progressSlider = Math.Clamp(WholePercent(score), 0f, 1f);
        ShowFill();
        star1Achieved = Reach(star1Image, star1, star1Achieved, score);
        star2Achieved = Reach(star2Image, star2, star2Achieved, score);
        star3Achieved = Reach(star3Image, star3, star3Achieved, score);
        star1Achieved = Fall(star1Image, star1, star1Achieved, score);
        star2Achieved = Fall(star2Image, star2, star2Achieved, score);
        star3Achieved = Fall(star3Image, star3, star3Achieved, score);
        var third = Place(star3Image, star3, float.PositiveInfinity);
        var second = Place(star2Image, star2, third - starSize);
        Place(star1Image, star1, second - starSize);
    }

    private bool Reach(ProgressStar star, int threshold, bool achieved, int score)
    {
        if (threshold > score || achieved)
        {
            return achieved;
        }

        star.Activate();
        sound.PlaySound(StarSound);
        return true;
    }

    private static bool Fall(ProgressStar star, int threshold, bool achieved, int score)
    {
        if (threshold <= score)
        {
            return achieved;
        }

        star.Diactivate();
        return false;
    }

    // At the threshold's share of the bar, but no further right than rightmost; returns where it went.
    private float Place(ProgressStar star, int threshold, float rightmost)
    {
        var width = progressBarImage.Size.X;
        var x = MathF.Min((width * WholePercent(threshold)) - (width * 0.5f), rightmost);
        star.image.Position = new Vector3(x, 0f, 0f);
        return x;
    }

    // The bar counts in whole percent of the three-star score; a level without one keeps everything at the start.
    private float WholePercent(int value) => star3 > 0 ? ((long)value * 100 / star3) / 100f : 0f;

    private void ShowFill()
    {
        var width = progressBarImage.Size.X;
        fillImage.Scale = new Vector2(progressSlider, 1f);
        fillImage.Position = new Vector3((-width / 2f) + (width * progressSlider / 2f), 0f, 0f);
        fillImage.Visible = progressSlider > 0f;
    }
}
