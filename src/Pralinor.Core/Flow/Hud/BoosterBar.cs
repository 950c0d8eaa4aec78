using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Game.UI;

/// <summary>
/// The level's boosters: the coin balance and one button per booster, each shown only when the level offers that
/// booster. On the landscape canvas they stand in the column right of the board, the balance on top; on the portrait
/// one the buttons stand in a row under the board and the balance at the top right, over it. Set up at every level
/// reset; the balance follows the coin account.
/// </summary>
public sealed class BoosterBar
{
    /// <summary>The landscape column's centre line, between the board's frame and the canvas's right edge.</summary>
    public const float ColumnX = 1205f;
    public const float FirstButtonY = 200f;
    public const float ButtonSpacing = 120f;
    public const float CoinsY = 90f;

    /// <summary>The portrait row's centre line, under the board's room, and the spacing of its buttons.</summary>
    public const float RowY = 1190f;
    public const float RowSpacing = 150f;

    private static readonly Vector2 CoinsPillSize = new(128f, 48f);
    private static readonly Vector2 PortraitCoins = new(610f, 62f);

    public BoosterBar(GameScene gameScene, CanvasGroup canvas, ViewNode parent)
    {
        ArgumentNullException.ThrowIfNull(gameScene);
        ArgumentNullException.ThrowIfNull(canvas);
        this.gameScene = gameScene;
        button1 = Button(BoosterType.Lollipop);
        button2 = Button(BoosterType.Bomb);
        button3 = Button(BoosterType.Switch);
        button4 = Button(BoosterType.ColorBomb);
        Buttons = [button1, button2, button3, button4];
        // Hidden until a level says which boosters it offers.
        foreach (var button in Buttons)
        {
            button.Node.Visible = false;
        }

        // The game scene lives as long as the run's coin account, so the balance is never disposed.
        coinsBalance = new CoinsBalance(canvas, gameScene.Services.session.coinsSystem, Vector2.Zero, parent, CoinsPillSize);
        LayOut(gameScene.Services.runtime.Canvas);

        BuyBoosterButton Button(BoosterType type) => new(gameScene, canvas, type, Vector2.Zero, parent);
    }

    /// <summary>Stands the balance and the buttons, in their order, where <paramref name="canvas"/>'s shape puts them.</summary>
    public void LayOut(CanvasLayout canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        coinsBalance.pill.Position = new Vector3(canvas.IsPortrait ? PortraitCoins : new Vector2(ColumnX, CoinsY), 0f);
        for (var index = 0; index < Buttons.Count; index++)
        {
            Buttons[index].Node.Position = canvas.IsPortrait
                ? new Vector3((canvas.Width / 2f) + ((index - ((Buttons.Count - 1) / 2f)) * RowSpacing), RowY, 0f)
                : new Vector3(ColumnX, FirstButtonY + (index * ButtonSpacing), 0f);
        }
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
