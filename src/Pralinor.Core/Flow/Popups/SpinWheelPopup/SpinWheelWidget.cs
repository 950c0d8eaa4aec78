using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>One segment of the wheel: its prize's picture and amount, turning with the wheel.</summary>
public sealed class SpinWheelWidget
{
    public readonly ViewNode itemImage;
    public readonly ViewNode amountText;

    public SpinWheelWidget(CanvasGroup group, ViewNode wheel, int segment)
    {
        ArgumentNullException.ThrowIfNull(group);
        // Segment k lies k × 45° clockwise from the top, 130 units out from the hub.
        var angle = segment * Math.PI / 4;
        var position = new Vector2((float)(130 * Math.Sin(angle)), (float)(-130 * Math.Cos(angle)));
        itemImage = group.Add(null, position, new Vector2(70f, 70f), wheel);
        itemImage.Rotation = -segment * 45f;
        amountText = group.Add(null, new Vector2(0f, 45f), new Vector2(90f, 30f), itemImage);
    }

    public void SetInfo(DailyBonusType type, int amount)
    {
        itemImage.PictureName = SpinWheelPrizePopup.PictureOf(type);
        amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
