using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Game.UI;

/// <summary>
/// The level's right-hand column: the coin balance on top and under it one button per booster, each shown only when
/// the level offers that booster. Set up at every level reset; the balance follows the coin account.
/// </summary>
public sealed class BoosterBar
{
    /// <summary>The column's centre line, between the board's frame and the canvas's right edge.</summary>
    public const float ColumnX = 1205f;
    public const float FirstButtonY = 200f;
    public const float ButtonSpacing = 120f;
    public const float CoinsY = 90f;

    private static readonly Vector2 CoinsPillSize = new(128f, 48f);

    public BoosterBar(GameScene gameScene, CanvasGroup canvas, ViewNode parent)
    {
        ArgumentNullException.ThrowIfNull(gameScene);
        ArgumentNullException.ThrowIfNull(canvas);
        this.gameScene = gameScene;
        button1 = Button(BoosterType.Lollipop, 0);
        button2 = Button(BoosterType.Bomb, 1);
        button3 = Button(BoosterType.Switch, 2);
        button4 = Button(BoosterType.ColorBomb, 3);
        Buttons = [button1, button2, button3, button4];
        // Hidden until a level says which boosters it offers.
        foreach (var button in Buttons)
        {
            button.Node.Visible = false;
        }

        // The game scene lives as long as the run's coin account, so the balance is never disposed.
        coinsBalance = new CoinsBalance(canvas, gameScene.Services.session.coinsSystem, new Vector2(ColumnX, CoinsY), parent, CoinsPillSize);

        BuyBoosterButton Button(BoosterType type, int row) =>
            new(gameScene, canvas, type, new Vector2(ColumnX, FirstButtonY + (row * ButtonSpacing)), parent);
    }

    public readonly GameScene gameScene;

    public readonly BuyBoosterButton button1;
    public readonly BuyBoosterButton button2;
    public readonly BuyBoosterButton button3;
    public readonly BuyBoosterButton button4;

    /// <summary>The coin balance above the buttons.</summary>
    public readonly CoinsBalance coinsBalance;

    /// <summary>The four buttons in the column's order: lollipop, bomb, switch, colour bomb.</summary>
    public IReadOnlyList<BuyBoosterButton> Buttons { get; }

    /// <summary>
    /// Sets the bar up for a freshly reset level: a booster's button is shown, with the count owned, when the level
    /// marks that booster available, and hidden otherwise (also when the level does not name it). Called through the
    /// board's display at every level reset.
    /// </summary>
    public void SetData(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        foreach (var button in Buttons)
        {
            button.Node.Visible = level.availableBoosters.TryGetValue(button.boosterType, out var available) && available;
        }

        UpdateAmount();
    }

    /// <summary>Shows the stored count of every booster on its button.</summary>
    public void UpdateAmount()
    {
        var playerData = gameScene.Services.session.PlayerData;
        foreach (var button in Buttons)
        {
            button.UpdateAmount(playerData.GetBoosters(button.boosterType));
        }
    }

    /// <summary>The shown button of <paramref name="boosterType"/>, for a lesson to point at; none when the level hides it.</summary>
    public ViewNode? FindButton(BoosterType boosterType) =>
        Buttons.FirstOrDefault(button => button.boosterType == boosterType && button.Node.IsShown)?.Node;
}
