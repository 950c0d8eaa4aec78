using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    public const string PressedTrigger = "Pressed";
    public const string UnpressedTrigger = "Unpressed";

    /// <summary>The sound of two pieces trading places in a swap the board takes (a refused one sounds "Error").</summary>
    public const string SwapSound = "Swap";

    /// <summary>Played on a piece that cannot move when the player tries to: a short shake.</summary>
    public const string RefusedTrigger = "Refused";

    /// <summary>Pieces rest at this drawing order; the dragged piece is drawn above them while it swaps.</summary>
    public const int PieceSortingOrder = 0;
    public const int SwappingSortingOrder = 10;

    /// <summary>Tells which pairs of swapped pieces make a combo.</summary>
    public readonly ComboDetector comboDetector = new();

    // The dragged piece of the accepted swap now animating, and the callback that ends it, made once.
    private Tile? acceptedSwapPiece;
    private Action? endAcceptedSwap;

    // The combo of the combo swap now animating, and the callback that resolves it, made once.
    private Combo? swappingCombo;
    private Action? endComboSwap;

    // The refused swap now animating, and the callbacks of its two halves, made once.
    private RefusedSwap refused;
    private Action? turnRefusedSwapBack;
    private Action? endRefusedSwap;

    /// <summary>The pointer is held.</summary>
    public bool drag;

    /// <summary>The pressed or clicked piece, until a swap consumes it.</summary>
    public Tile? selectedTile;

    // The press of this drag landed on the piece that was already picked: released there, it puts it down.
    private bool pickedPressedAgain;

    /// <summary>The dragged piece of the last swap, in its new cell, with its colour (kept when it is not a candy).</summary>
    public Tile? lastSelectedTile;
    public int lastSelectedTileX;
    public int lastSelectedTileY;
    public CandyColor lastSelectedCandyColor;

    /// <summary>The piece the last swap moved onto, in its new cell, with its colour (kept when it is not a candy).</summary>
    public Tile? lastOtherSelectedTile;
    public int lastOtherSelectedTileX;
    public int lastOtherSelectedTileY;
    public CandyColor lastOtherSelectedCandyColor;

    /// <summary>
    /// Reads this frame's pointer and turns it into a swap: a press on a piece and a drag onto an orthogonal neighbour,
    /// or a click on a piece (it stays selected) and then a press on a neighbour. The pair swaps as a combo when it
    /// makes one, there and back (sound "Error", no move) when it would make no match, else as an exchange that
    /// counts a move and resolves its matches when the animation ends. A piece that cannot move (a block, a piece
    /// held by ice or honey) is never selected: a press on it plays "Error" and <see cref="RefusedTrigger"/>. While
    /// the board is swapping, locked by a turn or awarding it takes no input and forgets any selection and drag, so
    /// nothing pressed before acts once it listens again. Called once per frame by the game scene while play runs.
    /// </summary>
    public void HandleInput()
    {
        if (inputLocked || currentlySwapping || currentlyAwarding)
        {
            ForgetSelection();
            return;
        }

        var pointer = Runtime.Pointer;
        var pressedUnderPointer = false;
        if (pointer.PressedThisFrame)
        {
            if (!drag && selectedTile is { } picked && PickedNeighbourUnderPointer(picked))
            {
                // The second click of click-then-click plays the pair as the drag would.
                drag = true;
                DragOntoHitPiece(picked);
            }
            else
            {
                // A press that picks nothing up starts no drag and leaves a pick waiting.
                var before = drag ? null : selectedTile;
                drag = SelectPressedPiece();
                pressedUnderPointer = drag;
                pickedPressedAgain = drag && ReferenceEquals(before, selectedTile);
            }
        }

        if (pointer.ReleasedThisFrame)
        {
            drag = false;
            if (pickedPressedAgain)
            {
                // A second click on the picked piece puts it down.
                ForgetSelection();
            }
            else if (SelectedPiece is { } selected)
            {
                selected.view.SetTrigger(UnpressedTrigger);
            }

            pickedPressedAgain = false;
        }

        // A piece pressed in this frame is the one under the pointer: dragging onto itself would do nothing.
        if (drag && selectedTile is not null && !pressedUnderPointer)
        {
            DragOntoHitPiece(selectedTile);
        }
    }

    /// <summary>
    /// The selected piece waiting for its neighbour (after a click) or being dragged, when it is still on the board;
    /// what the window frames.
    /// </summary>
    public Tile? SelectedPiece => selectedTile is { } selected && IndexInGrid(selected) >= 0 ? selected : null;

    /// <summary>
    /// Drops the selection and the drag: the pressed piece is released and nothing pressed before acts later. The
    /// game scene calls it whenever the board does not read the pointer (a popup, booster mode, the level over).
    /// </summary>
    public void ForgetSelection()
    {
        if (SelectedPiece is { } selected)
        {
            selected.view.SetTrigger(UnpressedTrigger);
        }

        drag = false;
        pickedPressedAgain = false;
        selectedTile = null;
    }

    /// <summary>Forgets the pointer, the selection and the last swap; part of every level reset.</summary>
    public void ResetInput()
    {
        drag = false;
        pickedPressedAgain = false;
        swapInProgress.EndAnimation();
        selectedTile = null;
        lastSelectedTile = null;
        lastOtherSelectedTile = null;
    }

    /// <summary>
    /// The piece drawn on top under the pointer, or null when the top object is not a piece of this board. The
    /// piece of the cell under the pointer is looked up in the grid, and the view tree is asked only whether
    /// something covers it there (a canvas node, or a board node drawn over it).
    /// </summary>
    public Tile? HitTestPiece()
    {
        var pointer = Runtime.Pointer;
        return pointer.TopMost(Runtime.View, PieceUnder(pointer.BoardPosition)?.view)?.Owner is Tile { board: var owner } piece
            && ReferenceEquals(owner, this)
            ? piece
            : null;
    }

    // A press elsewhere than on a movable neighbour of the picked piece starts over with the piece pressed.
    private bool PickedNeighbourUnderPointer(Tile picked)
    {
        var hit = HitTestPiece();
        var pickedIndex = IndexInGrid(picked);
        var hitIndex = hit is null ? -1 : IndexInGrid(hit);
        if (pickedIndex < 0 || hitIndex < 0 || !CanMove(hit!, hitIndex))
        {
            return false;
        }

        var width = level.width;
        return Math.Abs((hitIndex % width) - (pickedIndex % width)) + Math.Abs((hitIndex / width) - (pickedIndex / width)) == 1;
    }

    private bool SelectPressedPiece()
    {
        var hit = HitTestPiece();
        var index = IndexInGrid(hit);
        if (hit is null || index < 0)
        {
            return false;
        }

        if (!CanMove(hit, index))
        {
            hit.view.SetTrigger(RefusedTrigger);
            PlaySound("Error");
            return false;
        }

        selectedTile = hit;
        hit.view.SetTrigger(PressedTrigger);
        return true;
    }

    private bool CanMove(Tile piece, int index) => piece is not SpecialBlock && !isIce(level.tiles[index]);

    private void DragOntoHitPiece(Tile selected)
    {
        var hit = HitTestPiece();
        if (hit is null || ReferenceEquals(hit, selected) || hit is SpecialBlock)
        {
            return;
        }

        selected.view.SetTrigger(UnpressedTrigger);
        var hitIndex = IndexInGrid(hit);
        var selectedIndex = IndexInGrid(selected);
        if (hitIndex < 0 || selectedIndex < 0 || isIce(level.tiles[hitIndex]))
        {
            return;
        }

        var width = level.width;
        int selectedX = selectedIndex % width, selectedY = selectedIndex / width;
        int hitX = hitIndex % width, hitY = hitIndex / width;
        var dx = Math.Abs(hitX - selectedX);
        var dy = Math.Abs(hitY - selectedY);
        if (dx > 1 || dy > 1 || (dx == 1 && dy == 1))
        {
            return;
        }

        // The grid is the authority on where a piece stands; the swap works from there.
        (selected.x, selected.y) = (selectedX, selectedY);
        (hit.x, hit.y) = (hitX, hitY);

        var combo = comboDetector.ReusedCombo(hit, selected);
        if (combo is not null)
        {
            StartComboSwap(combo, selected, hit);
        }
        else if (IsPossibleSwap(hit, selected))
        {
            StartAcceptedSwap(selected, hit);
        }
        else
        {
            StartRefusedSwap(selected, hit);
            return;
        }

        PlaySound(SwapSound);
        PerformMove();
    }

    private bool IsPossibleSwap(Tile first, Tile second)
    {
        foreach (var swap in possibleSwaps)
        {
            if ((ReferenceEquals(swap.tileA, first) && ReferenceEquals(swap.tileB, second))
                || (ReferenceEquals(swap.tileA, second) && ReferenceEquals(swap.tileB, first)))
            {
                return true;
            }
        }

        return false;
    }

    // The combo is the detector's own of its kind, kept until the swap ends: input waits for the swap, so no other
    // combo is asked for meanwhile. Its end is a callback made once.
    private void StartComboSwap(Combo combo, Tile selected, Tile hit)
    {
        swappingCombo = combo;
        AnimateExchange(selected, hit, gameConfig.swapSpeed, SwappingSortingOrder, endComboSwap ??= EndComboSwap);
        ExchangeInGrid(selected, hit);
        RecordLastSwap(selected, hit);
        selectedTile = null;
    }

    private void EndComboSwap()
    {
        var combo = swappingCombo!;
        swappingCombo = null;
        PutInItsCell(combo.tileA);
        EndSwapAnimation(combo.tileB);
        combo.Resolve(this, tiles, fxPool);
    }

    // Every turn starts with one: its end is a callback made once, reading the dragged piece from the board.
    private void StartAcceptedSwap(Tile selected, Tile hit)
    {
        acceptedSwapPiece = selected;
        ExchangeAsSwap(selected, hit, gameConfig.swapSpeed, SwappingSortingOrder, endAcceptedSwap ??= EndAcceptedSwap);
    }

    private void EndAcceptedSwap()
    {
        var selected = acceptedSwapPiece!;
        acceptedSwapPiece = null;
        if (lastOtherSelectedTile is { } partner)
        {
            PutInItsCell(partner);
        }

        EndSwapAnimation(selected);
        HandleMatches(true);
    }

    /// <summary>
    /// An exchange whose matches are resolved as a player's swap: both pieces start moving, the grid holds each in
    /// the other's cell at once, and the swap (axis, pieces, new cells, colours) is recorded for the special candy
    /// it may earn. <paramref name="onArrived"/> runs when the dragged piece's move ends, which ends the swap.
    /// </summary>
    private void ExchangeAsSwap(Tile selected, Tile hit, float seconds, int sortingOrder, Action onArrived)
    {
        AnimateExchange(selected, hit, seconds, sortingOrder, onArrived);
        RecordSwapAxis(selected.x == hit.x ? SwapDirection.Vertical : SwapDirection.Horizontal);
        ExchangeInGrid(selected, hit);
        RecordLastSwap(selected, hit);
        RecordLastSwapColors(selected, hit);
        selectedTile = null;
        UpdatePossibleSwaps();
    }

    // The grid stays as it was: both pieces travel to each other's cell and back. Input waits for the way back, so
    // one refused swap runs at a time; its pieces, homes and speed are kept here for its two callbacks, made once.
    private void StartRefusedSwap(Tile selected, Tile hit)
    {
        var tweens = Runtime.Tweens;
        refused = new RefusedSwap(selected, hit, GetCellPosition(selected.x, selected.y), GetCellPosition(hit.x, hit.y), gameConfig.wrongSwapSpeed);
        BeginSwapAnimation(selected, SwappingSortingOrder);
        tweens.MoveUnwatched(selected.view, refused.HitHome, refused.Speed);
        tweens.MoveThen(hit.view, refused.SelectedHome, refused.Speed, Ease.Linear, turnRefusedSwapBack ??= TurnRefusedSwapBack);
        selectedTile = null;
        PlaySound("Error");
    }

    private void TurnRefusedSwapBack()
    {
        var tweens = Runtime.Tweens;
        tweens.MoveUnwatched(refused.Hit.view, refused.HitHome, refused.Speed);
        tweens.MoveThen(refused.Selected.view, refused.SelectedHome, refused.Speed, Ease.Linear, endRefusedSwap ??= EndRefusedSwap);
    }

    private void EndRefusedSwap()
    {
        var (selected, hit) = (refused.Selected, refused.Hit);
        refused = default;
        EndSwapAnimation(selected);
        selected.view.Rotation = 0f;
        hit.view.Rotation = 0f;
    }

    /// <summary>
    /// Starts both moves of an exchange; <paramref name="onArrived"/> runs when the dragged piece's ends, and should
    /// first put the other piece in its cell (<see cref="PutInItsCell"/>): the matches resolved then may hit it (a
    /// block the switch moved), and a hit that starts from a piece still on its way leaves it between two cells.
    /// </summary>
    private void AnimateExchange(Tile selected, Tile hit, float seconds, int sortingOrder, Action onArrived)
    {
        var tweens = Runtime.Tweens;
        BeginSwapAnimation(selected, sortingOrder);
        tweens.MoveThen(selected.view, GetCellPosition(hit.x, hit.y), seconds, Ease.Linear, onArrived);
        tweens.MoveUnwatched(hit.view, GetCellPosition(selected.x, selected.y), seconds);
    }

    // Ends the piece's move at once, at its target.
    private void PutInItsCell(Tile piece) => Runtime.Tweens.Kill(piece.view, complete: true);

    private void BeginSwapAnimation(Tile selected, int sortingOrder)
    {
        selected.view.SortingOrder = sortingOrder;
        swapInProgress.BeginAnimation();
    }

    private void EndSwapAnimation(Tile selected)
    {
        swapInProgress.EndAnimation();
        selected.view.SortingOrder = PieceSortingOrder;
    }

    private void ExchangeInGrid(Tile selected, Tile hit)
    {
        var (selectedX, selectedY, hitX, hitY) = (selected.x, selected.y, hit.x, hit.y);
        SetTile(selected, hitX, hitY);
        SetTile(hit, selectedX, selectedY);
        (selected.x, selected.y) = (hitX, hitY);
        (hit.x, hit.y) = (selectedX, selectedY);
    }

    private void RecordLastSwap(Tile selected, Tile hit)
    {
        lastSelectedTile = selected;
        (lastSelectedTileX, lastSelectedTileY) = (selected.x, selected.y);
        lastOtherSelectedTile = hit;
        (lastOtherSelectedTileX, lastOtherSelectedTileY) = (hit.x, hit.y);
    }

    // A piece that is not a candy leaves the colour of the last swap as it was.
    private void RecordLastSwapColors(Tile selected, Tile hit)
    {
        if (selected is Candy selectedCandy)
        {
            lastSelectedCandyColor = selectedCandy.color;
        }

        if (hit is Candy hitCandy)
        {
            lastOtherSelectedCandyColor = hitCandy.color;
        }
    }
}
