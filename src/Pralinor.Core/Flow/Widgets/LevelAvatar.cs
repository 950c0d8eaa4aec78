using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// The player's picture on the map, standing beside the current level and, once floating, bobbing slowly up and down.
/// The picture is the girl's unless the stored "avatar_selected" says otherwise (nothing in the game stores it).
/// </summary>
public sealed class LevelAvatar
{
    public const string GirlAvatarPicture = "Map/AvatarGirl";
    public const string BoyAvatarPicture = "Map/AvatarBoy";

    /// <summary>The per-frame rise at the top of a bob, in the map camera's world units.</summary>
    public const float FloatStep = 0.002f;

    /// <summary>The map's landscape canvas is 720 units tall where its camera shows 10 world units; the bob keeps that pace on both.</summary>
    public const float CanvasUnitsPerWorldUnit = 72f;

    public static readonly Vector2 AvatarSize = new(96f, 116f);

    /// <summary>How far beside a button's centre the avatar stands.</summary>
    public const float SideOffset = 118f;

    public LevelAvatar(CanvasGroup group, PlayerData playerData)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(playerData);
        avatarImage = group.Add(playerData.AvatarSelected == 0 ? girlAvatarSprite : boyAvatarSprite, Vector2.Zero, AvatarSize);
    }

    public readonly string girlAvatarSprite = GirlAvatarPicture;
    public readonly string boyAvatarSprite = BoyAvatarPicture;
    public readonly ViewNode avatarImage;

    public bool floating;

    /// <summary>The bob's phase, in seconds of floating times two.</summary>
    public float runningTime;

    /// <summary>Starts the bobbing; the map starts it each time it shows the avatar at a level.</summary>
    public void StartFloatingAnimation() => floating = true;

    /// <summary>Stands the avatar beside <paramref name="button"/>, on the side facing the middle of the map.</summary>
    public void PlaceBeside(LevelButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var side = button.buttonImage.Position.X > 0f ? -1f : 1f;
        avatarImage.Parent = button.buttonImage;
        avatarImage.Position = new Vector3(side * SideOffset, -14f, 0f);
    }

    /// <summary>One frame of <paramref name="seconds"/>: while floating, the avatar rises by the bob's step and the phase moves on.</summary>
    public void Update(float seconds)
    {
        if (!floating)
        {
            return;
        }

        // The canvas grows downwards, so a rise is a smaller vertical position.
        var rise = MathF.Sin(runningTime + seconds) * FloatStep * CanvasUnitsPerWorldUnit;
        avatarImage.Position -= new Vector3(0f, rise, 0f);
        runningTime += seconds * 2f;
    }
}
