using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>The analytics context of a booster spent in play.</summary>
    public const string BoosterSpendingContext = "DuringGameplay";

    /// <summary>The game scene's booster mode: while it is on, the scene sends input to the booster input.</summary>
    public bool BoosterMode => services.gameScene.BoosterMode;

    /// <summary>
    /// Called by the game scene when booster mode is switched on: the pending hint task is cancelled and the shown
    /// hint cleared, so no hint pulses while the player picks a piece.
    /// </summary>
    public void OnBoosterModeEnabled()
    {
        CancelHintTimer();
        ClearSuggestedMatch();
        ForgetSelection();
    }

    /// <summary>
    /// The booster input for the lollipop, the bomb and the colour bomb; called by the game scene every frame
    /// while booster mode is on and the button's booster is not the switch. Acts only in the frame the pointer
    /// is pressed: a tap beside the board drops the booster; a tap on a piece the booster cannot take (an
    /// unbreakable block, an indestructible collectable, a piece its mechanic shields, a block or collectable
    /// for the colour bomb) is ignored and booster mode stays on; any other piece gets the booster, which is
    /// then booked, and a gravity pass runs the turn on as after a move. No move is counted. Taps are ignored
    /// while a turn, a swap or the awarding runs.
    /// </summary>
    public void HandleBoosterInput(IBoosterButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (IsBoardBusy || !Runtime.Pointer.PressedThisFrame)
        {
            return;
        }

        var piece = HitTestBoosterTarget();
        if (piece is null)
        {
            DropBoosterMode();
            return;
        }

        if (piece is Unbreakable || piece is Collectable { destructable: false } || IsBoosterVetoed(piece))
        {
            return;
        }

        Booster booster;
        switch (button.BoosterType)
        {
            case BoosterType.ColorBomb when piece is SpecialBlock or Collectable:
                return;
            case BoosterType.ColorBomb:
                booster = new ColorBombBooster();
                break;
            case BoosterType.Bomb:
                booster = new BombBooster();
                break;
            case BoosterType.Lollipop:
                booster = new LollipopBooster();
                break;
            default:
                DropBoosterMode();
                return;
        }

        booster.Resolve(this, piece);
        ConsumeBooster(button);
        UpdateGoalsAfterDestroy();
        ApplyGravity(0f);
        services.gameScene.DisableBoosterMode();
        // The press that aimed the booster is no swipe: a piece left selected would be swapped with whatever lies
        // under the pointer once the turn ends.
        ForgetSelection();
    }

    /// <summary>
    /// Books one use of the button's booster: the stored count goes down by one (without a floor), the level's
    /// <see cref="boosterUsing"/> count up by one, the spending is reported, and the button shows the new count.
    /// </summary>
    public void ConsumeBooster(IBoosterButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var stock = services.boosterStock
            ?? throw new InvalidOperationException("The board was created without a booster stock, so it cannot spend boosters.");
        var analytics = services.analytics
            ?? throw new InvalidOperationException("The board was created without analytics, so it cannot report spent boosters.");
        var type = button.BoosterType;
        var count = stock.GetBoosters(type);
        stock.SetBoosters(type, count - 1);
        boosterUsing[type]++;
        analytics.ItemSpent(type.ToSinkResource(), 1, BoosterSpendingContext);
        button.UpdateAmount(count - 1);
    }

    // The flags that serialise input with the turn hold booster taps back too.
    private bool IsBoardBusy => inputLocked || currentlySwapping || currentlyAwarding;

    /// <summary>
    /// The board piece drawn on top at the pointer's board position, synchronised with the cell the grid holds it in;
    /// null when there is none. The booster overlay over the display does not hide the board from it.
    /// </summary>
    private Tile? HitTestBoosterTarget()
    {
        var pointer = Runtime.Pointer;
        if (Runtime.View.HitTest(pointer.BoardPosition, ViewSpace.Board)?.Owner is not Tile { board: var owner } piece
            || !ReferenceEquals(owner, this))
        {
            return null;
        }

        var index = IndexInGrid(piece);
        if (index < 0)
        {
            return null;
        }

        (piece.x, piece.y) = (index % level.width, index / level.width);
        return piece;
    }

    private bool IsBoosterVetoed(Tile piece) =>
        boosterAlteredMechanics.FirstClaimant(piece)?.IsBoosterDisabledForTile(piece) == true;

    /// <summary>
    /// The player backs out of booster mode (the back key): it ends as after a tap beside the board, nothing spent.
    /// Ignored while a turn, a swap (the switch booster's own) or the awarding runs.
    /// </summary>
    public void LeaveBoosterMode()
    {
        if (BoosterMode && !IsBoardBusy)
        {
            DropBoosterMode();
        }
    }

    // Booster mode ends without a turn: the hint that booster mode stopped starts again, and the switch's pick is dropped.
    private void DropBoosterMode()
    {
        ForgetSelection();
        services.gameScene.DisableBoosterMode();
        StartHintTimer();
    }
}
