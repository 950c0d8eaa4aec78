using System.Globalization;
using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>One segment of the wheel: its prize's picture and amount, turning with the wheel.</summary>
public sealed class SpinWheelWidget
{
    // The prize sits this far out from the hub, its amount this much nearer to the hub than the prize.
    private const float PrizeRadius = 130f;
    private const float AmountInset = 45f;

    private readonly int segment;

    public readonly ViewNode itemImage;
    public readonly ViewNode amountText;

    public SpinWheelWidget(CanvasGroup group, ViewNode wheel, int segment)
    {
        ArgumentNullException.ThrowIfNull(group);
        this.segment = segment;
        itemImage = group.Add(null, Vector2.Zero, new Vector2(70f, 70f), wheel);
        amountText = group.Add(null, Vector2.Zero, new Vector2(90f, 30f), itemImage);
        FollowWheel(0f);
    }

    public void SetInfo(DailyBonusType type, int amount)
    {
        itemImage.PictureName = SpinWheelPrizePopup.PictureOf(type);
        amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Lays the prize where its segment is once the wheel has turned <paramref name="wheelRotation"/> degrees
    /// counter-clockwise: segment k starts k × 45° clockwise from the top, tilted along its segment, with its amount
    /// between it and the hub. A child node does not turn with its parent, so the wheel's spin moves its prizes here.
    /// </summary>
    public void FollowWheel(float wheelRotation)
    {
        var rotation = wheelRotation - (segment * SpinWheelSegments.SegmentDegrees);
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        // Counter-clockwise on a canvas whose y runs downwards: upright is (0, −1).
        var outward = new Vector2(-sin, -cos);
        itemImage.Position = new Vector3(outward * PrizeRadius, 0f);
        itemImage.Rotation = rotation;
        amountText.Position = new Vector3(-outward * AmountInset, 0f);
    }
}
