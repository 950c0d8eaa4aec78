using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// Shows a granted prize — its picture and amount — and reports it to analytics. It grants nothing itself: the
/// caller has granted the prize. Its button closes it.
/// </summary>
public sealed class SpinWheelPrizePopup : Popup
{
    public ViewNode image = null!;
    public ViewNode text = null!;
    public AnimatedButton okButton = null!;

    protected override AnimatedButton? BackButton => okButton;

    /// <summary>The picture of a prize kind: "Prize/" and the kind's name.</summary>
    public static string PictureOf(DailyBonusType type) => "Prize/" + type;

    public void SetInfo(SpinWheelItem item, string rewardContext)
    {
        ArgumentNullException.ThrowIfNull(item);
        SetReward(item.type, item.amount, rewardContext);
    }

    public void SetReward(DailyBonusType rewardType, int amount, string rewardContext)
    {
        image.PictureName = PictureOf(rewardType);
        text.Text = amount.ToString(CultureInfo.InvariantCulture);
        Services.analytics.ItemAcquired(rewardType, amount, rewardContext);
    }

    public void SetCoins(DailyBonusType rewardType, int amount, string rewardContext) => SetReward(rewardType, amount, rewardContext);

    public void OnButtonPressed() => Close();

    protected override void Build()
    {
        image = Group.Add(null, new Vector2(0f, -60f), new Vector2(160f, 160f), panel);
        text = AddText(string.Empty, new Vector2(0f, 60f));
        okButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Ok, new Vector2(0f, 136f), OnButtonPressed);
    }
}
