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
/// bundle's size and price and the player's coins. Buying pays and stores the bundle at once; without enough coins
/// nothing is bought and the offer comes back. The close button and the backdrop close it unbought.
/// </summary>
public sealed class BuyBoostersPopup : Popup
{
    public const string BoosterGlowPicture = "Popup/BoosterGlow";

    /// <summary>The booster button the offer was opened for.</summary>
    public BuyBoosterButton? buyButton;

    public ViewNode boosterImage = null!;
    public ViewNode boosterNameText = null!;
    public ViewNode boosterDescriptionText = null!;
    public ViewNode boosterAmountText = null!;
    public ViewNode boosterCostText = null!;
    public ViewNode numCoinsText = null!;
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
        boosterCostText.Text = Bundle(gameConfig.ingameBoosterCost, type, "price").ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The buy button: the popup closes; over a level, a player with at least the price pays it and gets the bundle
    /// (coins and boosters stored together), the button shows the new count and the purchase is reported; a player
    /// short of coins hears "Button" and is offered the same bundle again.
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
        Close();
        if (parentScene is not GameScene scene)
        {
            return;
        }

        var price = Bundle(gameConfig.ingameBoosterCost, type, "price");
        var amount = Bundle(gameConfig.ingameBoosterAmount, type, "size");
        if (playerData.Coins < price)
        {
            Services.sound.PlaySound(SoundNames.Button);
            _ = Scheduler.RunFlow(() => scene.OpenBuyBoostersPopup(button));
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

    protected override Vector2 PanelSize => new(640f, 540f);

    protected override void Build()
    {
        coinsBalance = new CoinsBalance(Group, Services.session.coinsSystem, new Vector2(-205f, -200f), panel, new Vector2(150f, 52f));
        numCoinsText = coinsBalance.balanceText;
        coinParticles = new CanvasEffect(Group, EffectNames.CoinParticles, new Vector2(-255f, -200f), panel);
        closeButton = AddButton(FlowPictureNames.ButtonClose, null, new Vector2(270f, -220f), Close, new Vector2(64f, 64f));

        boosterNameText = AddText(string.Empty, new Vector2(0f, -145f), new Vector2(520f, 64f));
        Group.Add(BoosterGlowPicture, new Vector2(-55f, -35f), new Vector2(210f), panel);
        boosterImage = Group.Add(null, new Vector2(-55f, -35f), new Vector2(140f), panel);
        boosterAmountText = AddText(string.Empty, new Vector2(100f, -30f), new Vector2(120f, 80f));
        boosterDescriptionText = AddText(string.Empty, new Vector2(0f, 85f), new Vector2(540f, 76f));

        purchaseButton = AddButton(FlowPictureNames.ButtonGreen, null, new Vector2(0f, 180f), OnBuyButtonPressed, new Vector2(260f, 84f));
        Group.Add(FlowPictureNames.Coin, new Vector2(-62f, 0f), new Vector2(52f), purchaseButton.node);
        boosterCostText = Group.Add(null, new Vector2(24f, 0f), new Vector2(140f, 60f), purchaseButton.node);
    }

    protected override void OnDestroy() => coinsBalance.Dispose();

    private static int Bundle(Dictionary<BoosterType, int> values, BoosterType type, string what) =>
        values.TryGetValue(type, out var value)
            ? value
            : throw new InvalidOperationException($"The game configuration gives no in-game bundle {what} for the booster {type}.");
}
