using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;

namespace Pralinor.Game.UI;

/// <summary>
/// One round booster button of the level: its booster's picture, a badge with the count owned, or a buy badge when
/// none is left. A tap uses an owned booster (booster mode) or offers a bundle for coins.
/// </summary>
public sealed class BuyBoosterButton : IBoosterButton
{
    public const string ButtonPicture = "Game/BoosterButton";
    public const string AmountBadgePicture = "Game/BoosterAmountBadge";
    public const string MoreBadgePicture = "Game/BoosterMoreBadge";

    /// <summary>The button's diameter in canvas units.</summary>
    public const float Diameter = 100f;

    private const float BadgeDiameter = 42f;
    private const float IconDiameter = 66f;

    /// <summary>The badges sit on the button's lower right rim.</summary>
    private static readonly Vector2 BadgeOffset = new(34f, 34f);

    public BuyBoosterButton(GameScene gameScene, CanvasGroup canvas, BoosterType boosterType, Vector2 position, ViewNode parent)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        this.gameScene = gameScene ?? throw new ArgumentNullException(nameof(gameScene));
        this.boosterType = boosterType;
        button = new AnimatedButton(canvas, gameScene.Services.runtime.Scheduler, ButtonPicture, position, new Vector2(Diameter), parent)
            .OnClicked(OnButtonPressed);
        image = canvas.Add(PictureOf(boosterType), Vector2.Zero, new Vector2(IconDiameter), button.node);
        amountGroup = canvas.Add(AmountBadgePicture, BadgeOffset, new Vector2(BadgeDiameter), button.node);
        amountText = canvas.Add(null, Vector2.Zero, new Vector2(BadgeDiameter), amountGroup, "0");
        moreGroup = canvas.Add(MoreBadgePicture, BadgeOffset, new Vector2(BadgeDiameter), button.node);
        amountGroup.Visible = false;
    }

    public readonly BoosterType boosterType;
    public readonly GameScene gameScene;

    /// <summary>The round button: its node is what the player taps and what a booster lesson points at.</summary>
    public readonly AnimatedButton button;

    public readonly ViewNode image;

    /// <summary>The count badge and its number.</summary>
    public readonly ViewNode amountGroup;
    public readonly ViewNode amountText;

    /// <summary>The buy badge, shown while none is owned.</summary>
    public readonly ViewNode moreGroup;

    public BoosterType BoosterType => boosterType;

    public ViewNode Node => button.node;

    /// <summary>The picture of a booster wherever the game shows one: the picture of the reward item that grants it.</summary>
    public static string PictureOf(BoosterType booster) => SpinWheelPrizePopup.PictureOf(booster.ToRewardItem());

    /// <summary>
    /// Shows <paramref name="count"/> as the boosters owned: a positive count on the count badge, otherwise the buy
    /// badge (a count below zero, which only a damaged store holds, is shown as none left, as a tap treats it).
    /// </summary>
    public void UpdateAmount(int count)
    {
        var owned = count > 0;
        amountGroup.Visible = owned;
        moreGroup.Visible = !owned;
        amountText.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The tap: with boosters owned, booster mode starts for this button; with none, the purchase popup opens for
    /// it. Ignored unless the attempt is being played — during the goals preview, after the end (the bonus-candies
    /// show included) and while booster mode's overlay blocks the display.
    /// </summary>
    public void OnButtonPressed()
    {
        var scene = gameScene;
        if (scene.gameBoard.currentlyAwarding || !scene.gameStarted || scene.gameFinished || scene.DisplayInputBlocked)
        {
            return;
        }

        if (scene.Services.session.PlayerData.GetBoosters(boosterType) > 0)
        {
            scene.EnableBoosterMode(this);
            return;
        }

        _ = scene.Services.runtime.Scheduler.RunFlow(() => scene.OpenBuyBoostersPopup(this));
    }
}
