using System.Globalization;
using System.Numerics;
using Pralinor.Core.Analytics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The spin wheel: eight prizes on a wheel, one spin per opening, free for the day's first and paid with rising
/// prices after it. The wheel turns onto a segment chosen at random; when it stops the popup closes and the prize is
/// granted and shown in the prize popup.
/// </summary>
public sealed class SpinWheelPopup : Popup
{
    /// <summary>The context the prize is reported with.</summary>
    public const string RewardContext = TesselAnalytics.TCSpinWheel;

    public const string WheelPicture = "SpinWheel/Wheel";

    /// <summary>The wheel's shadow, a node of its own under the wheel: light falls from one side, however the wheel turns.</summary>
    public const string WheelShadowPicture = "SpinWheel/WheelShadow";

    private const float ShadowAlpha = 0.38f;
    public const string PointerPicture = "SpinWheel/Pointer";

    public readonly string dateLastSpinKey = StoreKeys.DateLastSpin;
    public readonly string numSpinsKey = StoreKeys.NumSpins;

    /// <summary>The wheel's animated node; its rotation and triggers are the spin.</summary>
    public ViewNode wheelAnimator = null!;

    /// <summary>The shadow under the wheel; it never turns.</summary>
    public ViewNode wheelShadow = null!;
    public SpinWheel wheel = null!;
    public ViewNode coinImage = null!;
    public ViewNode costText = null!;
    public AnimatedButton spinButton = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;

    public SpinWheelWidget blueDarkItem = null!;
    public SpinWheelWidget greenItem = null!;
    public SpinWheelWidget yellowItem = null!;
    public SpinWheelWidget orangeItem = null!;
    public SpinWheelWidget pinkItem = null!;
    public SpinWheelWidget redItem = null!;
    public SpinWheelWidget purpleItem = null!;
    public SpinWheelWidget blueLightItem = null!;

    public List<SpinWheelItem> spinWheelItems = [];
    public bool isSpinning;
    public int selectedItem;
    public bool isFreeSpin;
    public int spinCost;

    private SpinWheelRules? rules;
    private SpinWheelSpin? spin;

    /// <summary>The segment widgets in the wheel's fixed order.</summary>
    public IReadOnlyList<SpinWheelWidget> Segments =>
        [blueDarkItem, greenItem, yellowItem, orangeItem, pinkItem, redItem, purpleItem, blueLightItem];

    /// <summary>The spin of this opening, once the spin button has started it.</summary>
    public SpinWheelSpin? CurrentSpin => spin;

    /// <summary>Lays the prizes on the segments in order and shows <paramref name="cost"/>; called by the map right after opening.</summary>
    /// <exception cref="InvalidOperationException">Fewer than eight prizes are given.</exception>
    public void SetInfo(List<SpinWheelItem> items, int cost)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count < SpinWheelSegments.Count)
        {
            throw new InvalidOperationException("The wheel has " + items.Count + " prizes; it needs " + SpinWheelSegments.Count + ".");
        }

        spinWheelItems = items;
        var segments = Segments;
        for (var k = 0; k < segments.Count; k++)
        {
            segments[k].SetInfo(items[k].type, items[k].amount);
        }

        costText.Text = cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Decides, once for this opening, whether its spin is the day's free one or what it costs.</summary>
    public override void Start()
    {
        var session = Services.session;
        rules = new SpinWheelRules(session.PlayerData, session.coinsSystem, session.Clock, Services.runtime.Random);
        var price = rules.Open(session.gameConfig.spinWheelCost, session.gameConfig.spinWheelCostIncrement);
        isFreeSpin = price.isFreeSpin;
        spinCost = price.spinCost;
        coinImage.Visible = !isFreeSpin;
        costText.Text = isFreeSpin ? Services.Text(RewardTexts.FreeSpin) : spinCost.ToString(CultureInfo.InvariantCulture);
        // Without its coin, the word for a free spin sits in the middle of the row.
        costText.Position = costText.Position with { X = isFreeSpin ? 0f : PriceOffset };
    }

    /// <summary>
    /// Spins once: a paid spin the balance does not cover closes the wheel with nothing spent; otherwise the price is
    /// paid, a segment is chosen and the wheel turns onto it. Ignored while spinning or before the popup has started.
    /// </summary>
    public void OnSpinButtonPressed()
    {
        if (isSpinning || rules is null)
        {
            return;
        }

        spin = rules.Spin(new SpinPrice(isFreeSpin, spinCost), spinWheelItems);
        if (spin is null)
        {
            Close();
            return;
        }

        isSpinning = true;
        selectedItem = spin.selectedItem;
        var turning = SpinWheelAnimation.Play(Services.runtime.Tweens, wheelAnimator, selectedItem)
            .OnComplete(wheel.OnSpinWheelAnimationFinished);
        _ = Scheduler.RunFlow(() => CarryPrizes(turning));
    }

    /// <summary>Keeps the prizes on their segments at the end of every frame of the spin, once the tween has turned the wheel.</summary>
    private async Task CarryPrizes(Tween turning)
    {
        while (turning.IsActive)
        {
            await Scheduler.EndOfFrame(DestroyedToken);
            foreach (var segment in Segments)
            {
                segment.FollowWheel(wheelAnimator.Rotation);
            }
        }
    }

    /// <summary>The wheel has stopped: the popup closes and the prize is awarded.</summary>
    public void OnSpinWheelAnimationFinished()
    {
        Close();
        _ = Scheduler.RunFlow(AwardPrize);
    }

    /// <summary>Grants the chosen prize (once) and shows it in the prize popup on the map.</summary>
    public async Task AwardPrize()
    {
        if (spin is not { Granted: false } landed)
        {
            return;
        }

        landed.Grant();
        if (parentScene is { } scene)
        {
            var prize = await scene.OpenPopupAsync<SpinWheelPrizePopup>(PopupNames.SpinWheelPrizePopup);
            prize.SetInfo(landed.item, RewardContext);
        }
    }

    /// <summary>The close button does nothing while the wheel turns, so a started spin always pays.</summary>
    public void OnCloseButtonPressed()
    {
        if (!isSpinning)
        {
            Close();
        }
    }

    private const float PriceRowY = 195f;
    private const float PriceOffset = 40f;

    protected override Vector2 PanelSize => new(720f, 720f);

    protected override void Build()
    {
        AddTitle(RewardTexts.SpinWheelTitle, new Vector2(0f, -292f));
        wheelShadow = Group.Add(WheelShadowPicture, new Vector2(0f, -40f), new Vector2(400f, 400f), panel);
        wheelShadow.Alpha = ShadowAlpha;
        wheelAnimator = Group.Add(WheelPicture, new Vector2(0f, -40f), new Vector2(400f, 400f), panel);
        Group.Add(PointerPicture, new Vector2(0f, -250f), new Vector2(60f, 60f), panel);
        wheel = new SpinWheel(this);
        blueDarkItem = new SpinWheelWidget(Group, wheelAnimator, 0);
        greenItem = new SpinWheelWidget(Group, wheelAnimator, 1);
        yellowItem = new SpinWheelWidget(Group, wheelAnimator, 2);
        orangeItem = new SpinWheelWidget(Group, wheelAnimator, 3);
        pinkItem = new SpinWheelWidget(Group, wheelAnimator, 4);
        redItem = new SpinWheelWidget(Group, wheelAnimator, 5);
        purpleItem = new SpinWheelWidget(Group, wheelAnimator, 6);
        blueLightItem = new SpinWheelWidget(Group, wheelAnimator, 7);
        spinButton = AddButton("Popup/ButtonGreen", RewardTexts.Spin, new Vector2(0f, 260f), OnSpinButtonPressed, new Vector2(300f, 80f));
        // The price stands on its own row between the wheel and the button, clear of the button's caption.
        coinImage = Group.Add("Popup/Coin", new Vector2(-PriceOffset, PriceRowY), new Vector2(40f, 40f), panel);
        costText = Group.Add(null, new Vector2(PriceOffset, PriceRowY), new Vector2(120f, 40f), panel);
        closeButton = AddButton("Popup/ButtonClose", null, new Vector2(320f, -320f), OnCloseButtonPressed, new Vector2(64f, 64f));
    }
}
