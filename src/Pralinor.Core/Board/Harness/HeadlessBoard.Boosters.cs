using System.Numerics;

namespace Pralinor.Game.Common;

public sealed partial class HeadlessBoard
{
    // A board point that no cell covers, for taps beside the board.
    private static readonly Vector2 BesideTheBoard = new(1e6f, 1e6f);

    /// <summary>Arms the button's booster as the game scene does: booster mode on, then the board told.</summary>
    public void EnableBoosterMode()
    {
        GameScene.BoosterMode = true;
        Board.OnBoosterModeEnabled();
    }

    /// <summary>
    /// Uses a lollipop, bomb or colour bomb on the cell as a player would: arms booster mode, then presses and
    /// releases on the cell, two frames routed like the game scene routes them.
    /// </summary>
    public void UseBooster(IBoosterButton button, int x, int y)
    {
        EnableBoosterMode();
        BoosterPress(button, x, y);
        BoosterRelease(button, x, y);
    }

    /// <summary>Uses the switch booster: arms booster mode, presses on one cell, drags onto another, releases there.</summary>
    public void UseSwitchBooster(IBoosterButton button, int fromX, int fromY, int toX, int toY)
    {
        EnableBoosterMode();
        BoosterPress(button, fromX, fromY);
        BoosterDragTo(button, toX, toY);
        BoosterRelease(button, toX, toY);
    }

    /// <summary>The pointer goes down on the cell for one frame routed like the game scene routes it.</summary>
    public void BoosterPress(IBoosterButton button, int x, int y) => RoutedFrame(button, CellPoint(x, y), isDown: true);

    /// <summary>The held pointer moves onto the cell for one routed frame.</summary>
    public void BoosterDragTo(IBoosterButton button, int x, int y) => RoutedFrame(button, CellPoint(x, y), isDown: true);

    /// <summary>The pointer goes up over the cell for one routed frame.</summary>
    public void BoosterRelease(IBoosterButton button, int x, int y) => RoutedFrame(button, CellPoint(x, y), isDown: false);

    /// <summary>A press and a release beside the board, two routed frames.</summary>
    public void TapBesideTheBoard(IBoosterButton button)
    {
        RoutedFrame(button, BesideTheBoard, isDown: true);
        RoutedFrame(button, BesideTheBoard, isDown: false);
    }

    /// <summary>The board point of a cell; throws for a cell outside the board.</summary>
    private Vector2 CellPoint(int x, int y)
    {
        if (!Board.IsInside(x, y))
        {
            throw new ArgumentOutOfRangeException(nameof(x), "(" + x + ", " + y + ") is not a cell of the board.");
        }

        var cell = Board.GetCellPosition(x, y);
        return new Vector2(cell.X, cell.Y);
    }

    private void RoutedFrame(IBoosterButton button, Vector2 boardPoint, bool isDown)
    {
        ArgumentNullException.ThrowIfNull(button);
        PointerFrame(boardPoint, isDown, button);
    }
}
