using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// One level on the map: current (shining), played (with its stars) or locked, with a reward icon while its reward
/// is still to come. A tap on an unlocked level starts it.
/// </summary>
public sealed class LevelButton
{
    public const string CurrentButtonSprite = "Map/LevelCurrent";
    public const string PlayedButtonSprite = "Map/LevelPlayed";
    public const string LockedButtonSprite = "Map/LevelLocked";
    public const string YellowStarSprite = "Map/StarYellow";
    public const string GreyStarSprite = "Map/StarGrey";
    public const string ShinePicture = "Map/Shine";
    public const string RewardIconPicture = "Map/RewardIcon";

    /// <summary>The level number fills most of the button, a little above its centre, clear of a locked button's padlock.</summary>
    public static readonly Vector2 NumberSize = new(100f, 72f);
    public static readonly Vector2 NumberOffset = new(0f, -6f);
    public static readonly ViewColor BlueNumberTint = new(236, 246, 255);
    public static readonly ViewColor PinkNumberTint = new(255, 240, 250);
    public static readonly ViewColor NumberShadowTint = new(60, 16, 70, 150);

    private readonly Func<LevelButton, Task> startLevel;
    private readonly GameScheduler scheduler;

    public LevelButton(CanvasGroup group, GameScheduler scheduler, ViewNode content, int numLevel, Vector2 position,
        Func<LevelButton, Task> startLevel)
    {
        ArgumentNullException.ThrowIfNull(group);
        this.numLevel = numLevel;
        this.scheduler = scheduler ?? throw new ArgumentNullException(nameof(scheduler));
        this.startLevel = startLevel ?? throw new ArgumentNullException(nameof(startLevel));
        button = new AnimatedButton(group, scheduler, LockedButtonSprite, position, new Vector2(110f, 110f), content)
            .OnClicked(OnButtonPressed);
        buttonImage = button.node;
        var number = numLevel.ToString(CultureInfo.InvariantCulture);
        // A soft shadow under the number keeps it readable on every one of the three button colours.
        numLevelShadow = group.Add(null, NumberOffset + new Vector2(2f, 4f), NumberSize, buttonImage, number);
        numLevelShadow.Tint = NumberShadowTint;
        numLevelTextBlue = group.Add(null, NumberOffset, NumberSize, buttonImage, number);
        numLevelTextBlue.Tint = BlueNumberTint;
        numLevelTextPink = group.Add(null, NumberOffset, NumberSize, buttonImage, number);
        numLevelTextPink.Tint = PinkNumberTint;
        shineAnimation = group.Add(ShinePicture, Vector2.Zero, new Vector2(150f, 150f), buttonImage);
        stars =
        [
            group.Add(GreyStarSprite, new Vector2(-34f, 52f), new Vector2(36f, 36f), buttonImage),
            group.Add(GreyStarSprite, new Vector2(0f, 60f), new Vector2(36f, 36f), buttonImage),
            group.Add(GreyStarSprite, new Vector2(34f, 52f), new Vector2(36f, 36f), buttonImage),
        ];
        RewardIcon = group.Add(RewardIconPicture, new Vector2(56f, -48f), new Vector2(48f, 48f), buttonImage);
    }

    public readonly int numLevel;

    public readonly AnimatedButton button;

    /// <summary>The button's picture: which of the three it shows is the button's state.</summary>
    public readonly ViewNode buttonImage;

    public readonly ViewNode numLevelShadow;
    public readonly ViewNode numLevelTextBlue;
    public readonly ViewNode numLevelTextPink;
    public readonly ViewNode shineAnimation;
    public readonly ViewNode[] stars;

#pragma warning disable IDE1006 // a given name of the game
    public readonly ViewNode RewardIcon;
#pragma warning restore IDE1006

    /// <summary>True from a tap until the start attempt ends.</summary>
    public bool actionStarted;

    public bool IsLocked => buttonImage.PictureName == LockedButtonSprite;

    /// <summary>
    /// Shows the button against the highest unlocked level <paramref name="nextLevel"/> (0 read as 1): current,
    /// played with its stored stars, or locked; the reward icon while a configured reward is not yet passed.
    /// </summary>
    public void UpdateState(int nextLevel, int storedNextLevel, int storedStars, bool hasReward)
    {
        var current = nextLevel == 0 ? 1 : nextLevel;
        var played = numLevel < current;
        buttonImage.PictureName = numLevel == current ? CurrentButtonSprite : played ? PlayedButtonSprite : LockedButtonSprite;
        shineAnimation.Visible = numLevel == current;
        numLevelTextBlue.Visible = !played;
        numLevelTextPink.Visible = played;
        for (var index = 0; index < stars.Length; index++)
        {
            stars[index].Visible = played;
            stars[index].PictureName = storedStars is >= 1 and <= 3 && index < storedStars ? YellowStarSprite : GreyStarSprite;
        }

        RewardIcon.Visible = hasReward && numLevel >= storedNextLevel;
    }

    /// <summary>The tap: ignored while a start is under way, otherwise starts the level.</summary>
    public void OnButtonPressed()
    {
        if (actionStarted)
        {
            return;
        }

        actionStarted = true;
        _ = scheduler.RunFlow(StartLevel);
    }

    /// <summary>Starts the level unless the button is locked; clears the tap guard on every exit.</summary>
    public async Task StartLevel()
    {
        try
        {
            if (!IsLocked)
            {
                await startLevel(this);
            }
        }
        finally
        {
            actionStarted = false;
        }
    }

    /// <summary>How fast the current level's shine turns, in degrees a second.</summary>
    public const float ShineTurnSpeed = 24f;

    /// <summary>The button's picture, whose name is its state.</summary>
    public ViewNode GetButtonImage() => buttonImage;

    /// <summary>One frame of the map: the shine of the current level turns slowly.</summary>
    public void Animate(float seconds)
    {
        if (shineAnimation.IsShown)
        {
            shineAnimation.Rotation = (shineAnimation.Rotation + (ShineTurnSpeed * seconds)) % 360f;
        }
    }

    /// <summary>Shows or hides the button's picture and texts, for buttons scrolled off the screen.</summary>
    public void SetTextState(bool shown) => buttonImage.Visible = shown;
}
