using System.Numerics;
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The daily bonus: the seven days of the cycle, today's reward marked, claimed once with its button. The popup is
/// shown only when the streak has already recorded the day, so closing it unclaimed forfeits today's reward.
/// </summary>
public sealed class DailyBonusPopup : Popup
{
    /// <summary>The context today's reward is reported with.</summary>
    public const string RewardContext = TesselAnalytics.TCDailyBonus;

    public readonly List<DailyBonusWidget> items = [];
    public DailyBonusType currentType;
    public int currentAmount;
    public bool rewardTaken;
    public AnimatedButton claimButton = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;

    /// <summary>Shows the cycle with today (<paramref name="day"/>, 0–6) and the days before it marked, and keeps today's reward.</summary>
    public void SetInfo(int day)
    {
        var config = Services.session.gameConfig;
        for (var i = 0; i < items.Count; i++)
        {
            var item = DailyBonusStreak.ItemOf(config, i);
            items[i].SetInfo(item.type, item.amount, i <= day);
        }

        var today = DailyBonusStreak.ItemOf(config, day);
        currentType = today.type;
        currentAmount = today.amount;
    }

    /// <summary>The claim: today's reward is granted once, shown in the prize popup over the map, then this popup closes.</summary>
    public void OnButtonPressed()
    {
        if (rewardTaken)
        {
            return;
        }

        rewardTaken = true;
        _ = Scheduler.RunFlow(DailyBonusReward);
    }

    /// <summary>Grants today's reward, shows it in the prize popup until that is closed, then closes the daily bonus.</summary>
    public async Task DailyBonusReward()
    {
        RewardGranting.Grant(currentType, currentAmount, Services.session.coinsSystem, Services.session.PlayerData);
        if (parentScene is LevelScene levelScene)
        {
            var prize = await levelScene.OpenPopupAsync<SpinWheelPrizePopup>(PopupNames.SpinWheelPrizePopup);
            prize.SetReward(currentType, currentAmount, RewardContext);
            await prize.ExecuteDialog();
        }

        Close();
    }

    protected override Vector2 PanelSize => new(1000f, 520f);

    protected override void Build()
    {
        AddText(RewardTexts.DailyBonusTitle, new Vector2(0f, -210f));
        for (var day = 0; day < DailyBonusStreak.CycleLength; day++)
        {
            items.Add(new DailyBonusWidget(Group, panel, new Vector2(-405f + (day * 135f), -40f)));
        }

        claimButton = AddButton("Popup/ButtonGreen", RewardTexts.Claim, new Vector2(0f, 170f), OnButtonPressed);
        closeButton = AddButton("Popup/ButtonClose", null, new Vector2(460f, -220f), Close, new Vector2(64f, 64f));
    }
}
