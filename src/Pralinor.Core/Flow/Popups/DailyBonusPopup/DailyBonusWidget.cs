using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>One day of the daily bonus popup: the reward's picture and amount on a background that marks the days reached.</summary>
public sealed class DailyBonusWidget
{
    public const string ActiveBgSprite = "DailyBonus/DayActive";
    public const string InactiveBgSprite = "DailyBonus/DayInactive";
    public const string TickSprite = "DailyBonus/Tick";

    public readonly ViewNode bgImage;
    public readonly ViewNode itemImage;
    public readonly ViewNode tickImage;
    public readonly ViewNode amountText;

    public DailyBonusWidget(CanvasGroup group, ViewNode parent, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(group);
        bgImage = group.Add(InactiveBgSprite, position, new Vector2(120f, 150f), parent);
        itemImage = group.Add(null, new Vector2(0f, -15f), new Vector2(80f, 80f), bgImage);
        tickImage = group.Add(TickSprite, new Vector2(40f, -55f), new Vector2(36f, 36f), bgImage);
        amountText = group.Add(null, new Vector2(0f, 50f), new Vector2(110f, 36f), bgImage);
    }

    /// <summary>Shows the reward; days up to and including today get the active background and their tick.</summary>
    public void SetInfo(DailyBonusType type, int amount, bool active)
    {
        itemImage.PictureName = SpinWheelPrizePopup.PictureOf(type);
        amountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
        bgImage.PictureName = active ? ActiveBgSprite : InactiveBgSprite;
        tickImage.Visible = active;
    }
}
