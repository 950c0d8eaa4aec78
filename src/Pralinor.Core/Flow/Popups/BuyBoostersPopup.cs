using System.Globalization;
using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// Offers a bundle of one booster for coins during a level: the booster's picture, name and description, the
/// bundle's size and price and the player's coins. Buying pays and stores the bundle at once; a player short of coins
/// is told what the bundle costs and what they have, and the buy button then buys nothing and leaves the offer open.
/// The close button and the backdrop close it unbought.
/// </summary>
public sealed class BuyBoostersPopup : Popup
{
    public const string BoosterGlowPicture = "Popup/BoosterGlow";

    /// <summary>The trigger that makes the "not enough coins" line swell, at each refused purchase.</summary>
    public const string NoticeTrigger = "Pop";

    /// <summary>The booster button the offer was opened for.</summary>
    public BuyBoosterButton? buyButton;

    public ViewNode boosterImage = null!;
    public ViewNode boosterNameText = null!;
    public ViewNode boosterDescriptionText = null!;
    public ViewNode boosterAmountText = null!;
    public ViewNode boosterCostText = null!;
    public ViewNode numCoinsText = null!;

    /// <summary>Why the bundle cannot be bought, shown while the player has fewer coins than its price.</summary>
    public ViewNode notEnoughCoinsText = null!;
    public CoinsBalance coinsBalance = null!;
    public CanvasEffect coinParticles = null!;
    /// <summary>The buy button, showing the price.</summary>
    public AnimatedButton purchaseButton = null!;
    public AnimatedButton closeButton = null!;

    protected override AnimatedButton? BackButton => closeButton;

    /// <summary>The pictures of the four boosters.</summary>
    public readonly string lollipopSprite = BuyBoosterButton.PictureOf(BoosterType.Lollipop);
    public readonly string bombSprite = BuyBoosterButton.PictureOf(BoosterType.Bomb);
    public readonly string switchSprite = BuyBoosterButton.PictureOf(BoosterType.Switch);
    public readonly string colorBombSprite = BuyBoosterButton.PictureOf(BoosterType.ColorBomb);

    private GameConfiguration gameConfig = new();

    /// <summary>
    /// Called by the game scene right after opening: remembers <paramref name="button"/> and shows its booster's
    /// picture, name and description and the configured bundle size and price.
    /// </summary>
    /// <exception cref="InvalidOperationException">The configuration prices no bundle of that booster.</exception>
    public void SetBooster(BuyBoosterButton button)
    {
        buyButton = button ?? throw new ArgumentNullException(nameof(button));
        gameConfig = Services.content.ReadConfiguration();
        var type = button.boosterType;
        boosterImage.PictureName = type switch
        {
            BoosterType.Lollipop => lollipopSprite,
            BoosterType.Bomb => bombSprite,
            BoosterType.Switch => switchSprite,
            BoosterType.ColorBomb => colorBombSprite,
            _ => throw new ArgumentOutOfRangeException(nameof(button), type, "Not a booster kind."),
        };
        boosterNameText.Text = Services.Text(BoosterTexts.NameOf(type));
        boosterDescriptionText.Text = Services.Text(BoosterTexts.DescriptionOf(type));
        boosterAmountText.Text = "×" + Bundle(gameConfig.ingameBoosterAmount, type, "size").ToString(CultureInfo.InvariantCulture);
        var price = Bundle(gameConfig.ingameBoosterCost, type, "price");
        boosterCostText.Text = GroupedNumber.ForShownLanguage(price);
        ShowWhetherAffordable(price);
    }

    private void ShowWhetherAffordable(int price)
    {
        var coins = Services.session.PlayerData.Coins;
        notEnoughCoinsText.Visible = coins < price;
        notEnoughCoinsText.Text = string.Format(CultureInfo.InvariantCulture, Services.Text(BoosterTexts.NotEnoughCoins),
            GroupedNumber.ForShownLanguage(price), GroupedNumber.ForShownLanguage(coins));
    }

    /// <summary>
    /// The buy button: over a level, a player with at least the price pays it and gets the bundle (coins and boosters
    /// stored together), the popup closes, the button shows the new count and the purchase is reported; a player short
    /// of coins hears "Button", sees why and keeps the offer open, to close it.
    /// </summary>
    public void OnBuyButtonPressed()
    {
        // A closing offer has been answered already; it buys nothing more.
        if (closing || buyButton is not { } button)
        {
            return;
        }

        var type = button.boosterType;
        var playerData = Services.session.PlayerData;
        var owned = playerData.GetBoosters(type);
        var price = Bundle(gameConfig.ingameBoosterCost, type, "price");
        var amount = Bundle(gameConfig.ingameBoosterAmount, type, "size");
        if (playerData.Coins < price)
        {
            Services.sound.PlaySound(SoundNames.Button);
            ShowWhetherAffordable(price);
            notEnoughCoinsText.SetTrigger(NoticeTrigger);
            return;
        }

        Close();
        if (parentScene is not GameScene scene)
        {
            return;
        }

        Services.session.coinsSystem.SpendCoins(price, new StoreBatch().SetInt(StoreKeys.NumBoosters(type), owned + amount));
        coinParticles.Play();
        Services.sound.PlaySound(SoundNames.CoinsPopButton);
        button.UpdateAmount(owned + amount);
        Services.analytics.ItemSpent(SinkResourceType.BoosterBundle, price, AnalyticsContexts.BuyItem);
        Services.analytics.ItemAcquired(type.ToRewardItem(), amount, AnalyticsContexts.BuyItem);
    }

    /// <summary>A tap beside the panel closes the offer unbought.</summary>
    public override void OnBackgroundClick() => Close();

    protected override Vector2 PanelSize => new(640f, 600f);

    protected override void Build()
    {
        coinsBalance = new CoinsBalance(Group, Services.session.coinsSystem, new Vector2(-205f, -230f), panel, new Vector2(150f, 52f));
        numCoinsText = coinsBalance.balanceText;
        coinParticles = new CanvasEffect(Group, EffectNames.CoinParticles, new Vector2(-255f, -230f), panel);
        closeButton = AddButton(FlowPictureNames.ButtonClose, null, new Vector2(270f, -250f), Close, new Vector2(64f, 64f));

        boosterNameText = AddText(string.Empty, new Vector2(0f, -175f), new Vector2(520f, 64f));
        Group.Add(BoosterGlowPicture, new Vector2(-55f, -65f), new Vector2(210f), panel);
        boosterImage = Group.Add(null, new Vector2(-55f, -65f), new Vector2(140f), panel);
        boosterAmountText = AddText(string.Empty, new Vector2(100f, -60f), new Vector2(120f, 80f));
        boosterDescriptionText = AddText(string.Empty, new Vector2(0f, 55f), new Vector2(540f, 76f));
        // Under the buy button, inside the panel's frame.
        notEnoughCoinsText = AddText(string.Empty, new Vector2(0f, 222f), new Vector2(560f, 36f));
        notEnoughCoinsText.Visible = false;

        purchaseButton = AddButton(FlowPictureNames.ButtonGreen, null, new Vector2(0f, 150f), OnBuyButtonPressed, new Vector2(260f, 84f));
        Group.Add(FlowPictureNames.Coin, new Vector2(-62f, 0f), new Vector2(52f), purchaseButton.node);
        boosterCostText = Group.Add(null, new Vector2(24f, 0f), new Vector2(140f, 60f), purchaseButton.node);
    }

    protected override void OnDestroy() => coinsBalance.Dispose();

    private static int Bundle(Dictionary<BoosterType, int> values, BoosterType type, string what) =>
        values.TryGetValue(type, out var value)
            ? value
            : throw new InvalidOperationException($"The game configuration gives no in-game bundle {what} for the booster {type}.");
}
