using System.Numerics;
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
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

    // On the portrait canvas the week does not fit in one row: four days over three on a taller panel.
    private static readonly Vector2 PortraitPanelSize = new(680f, 700f);
    private const int PortraitFirstRow = 4;
    private const float DayPitch = 135f;

    private ViewNode title = null!;

    protected override void Build()
    {
        title = AddTitle(RewardTexts.DailyBonusTitle, Vector2.Zero);
        for (var day = 0; day < DailyBonusStreak.CycleLength; day++)
        {
            items.Add(new DailyBonusWidget(Group, panel, Vector2.Zero));
        }

        claimButton = AddButton("Popup/ButtonGreen", RewardTexts.Claim, Vector2.Zero, OnButtonPressed);
        closeButton = AddButton("Popup/ButtonClose", null, Vector2.Zero, Close, new Vector2(64f, 64f));
    }

    /// <summary>The days in one row on the wide panel; in two rows, four over three, on the tall one.</summary>
    protected override void LayOutPanel(CanvasLayout canvas)
    {
        var portrait = canvas.IsPortrait;
        panel.Size = portrait ? PortraitPanelSize : PanelSize;
        var half = panel.Size / 2f;
        title.Position = new Vector3(0f, -half.Y + 62f, 0f);
        closeButton.node.Position = new Vector3(half.X - 40f, -half.Y + 40f, 0f);
        claimButton.node.Position = new Vector3(0f, half.Y - 90f, 0f);
        for (var day = 0; day < items.Count; day++)
        {
            var (row, column, inRow) = portrait
                ? day < PortraitFirstRow ? (0, day, PortraitFirstRow) : (1, day - PortraitFirstRow, items.Count - PortraitFirstRow)
                : (0, day, items.Count);
            var x = (column - ((inRow - 1) / 2f)) * DayPitch;
            var y = portrait ? -110f + (row * 180f) : -40f;
            items[day].bgImage.Position = new Vector3(x, y, 0f);
        }
    }
}
