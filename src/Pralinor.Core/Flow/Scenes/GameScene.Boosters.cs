using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>The booster buttons and the coin balance in the column right of the board.</summary>
    public BoosterBar boosterBar = null!;

    /// <summary>
    /// Offers a bundle of <paramref name="button"/>'s booster for coins: opens "Popups/BuyBoostersPopup" over the
    /// level and sets it up for that button. Called by a booster button when none is owned, and by the popup again
    /// after a purchase the coins did not cover.
    /// </summary>
    public async Task OpenBuyBoostersPopup(BuyBoosterButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var popup = await OpenPopupAsync<BuyBoostersPopup>(PopupNames.BuyBoostersPopup);
        popup.SetBooster(button);
    }

    // Made after the booster overlay, so the buttons stay bright over it while a booster is being aimed.
    private void BuildBoosterBar() => boosterBar = new BoosterBar(this, canvas, root);
}
