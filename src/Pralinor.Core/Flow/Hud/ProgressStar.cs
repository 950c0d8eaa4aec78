using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>One star of the score bar: lit once its score is reached, popping as it lights.</summary>
public sealed class ProgressStar
{
    public const string OnPicture = "Game/ProgressStarOn";
    public const string OffPicture = "Game/ProgressStarOff";
    public const string PopTrigger = "Pop";

    /// <summary>Made unlit, showing <see cref="offSprite"/>.</summary>
    public ProgressStar(CanvasGroup group, ViewNode bar, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(group);
        image = group.Add(OffPicture, Vector2.Zero, size, bar);
        animator = image;
    }

    public readonly ViewNode image;

    public readonly string onSprite = OnPicture;

    public readonly string offSprite = OffPicture;

    /// <summary>Where the "Pop" trigger is played: the star's own picture.</summary>
    public readonly ViewNode animator;

    /// <summary>Lights the star and pops it.</summary>
    public void Activate()
    {
        image.PictureName = onSprite;
        animator.SetTrigger(PopTrigger);
    }

    /// <summary>Shows the star unlit, without any animation.</summary>
    public void Diactivate() => image.PictureName = offSprite;
}
