using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// Shows a granted prize — "Your reward", its picture and "×" its amount — and reports it to analytics. It grants nothing itself: the
/// caller has granted the prize. Its button closes it.
/// </summary>
public sealed class SpinWheelPrizePopup : Popup
{
    public ViewNode title = null!;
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
        // "×" as on the booster offer and the daily bonus: a bare "1" under a bomb did not read as one bomb won.
        text.Text = "×" + amount.ToString(CultureInfo.InvariantCulture);
        Services.analytics.ItemAcquired(rewardType, amount, rewardContext);
    }

    public void SetCoins(DailyBonusType rewardType, int amount, string rewardContext) => SetReward(rewardType, amount, rewardContext);

    public void OnButtonPressed() => Close();

    protected override void Build()
    {
        title = AddTitle(GameTexts.PrizeTitle, new Vector2(0f, -160f));
        image = Group.Add(null, new Vector2(0f, -40f), new Vector2(140f, 140f), panel);
        text = AddText(string.Empty, new Vector2(0f, 60f));
        okButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.Ok, new Vector2(0f, 136f), OnButtonPressed);
    }
}
