using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

public abstract partial class TutorialBase
{
    public const string SuggestedMatchTrigger = GameBoard.SuggestedMatchTrigger;
    public const string ResetTrigger = "Reset";

    /// <summary>The lifted pieces, to put back under the cover when the step ends.</summary>
    protected readonly List<Tile> gems = [];

    /// <summary>The lifted cell layers with the drawing order each had before.</summary>
    protected readonly List<(TileElement element, int order)> elemets = [];

    // The drawn parts of a lifted 2×2 block or goal panel with the drawing order each had before.
    private readonly List<(ViewNode part, int order)> liftedParts = [];

    private readonly HashSet<(int x, int y)> liftedCells = [];

    private bool gemsSuggested;
    private ViewNode? liftedGoalPanel;
    private Action? turnHandler;

    /// <summary>The order a lifted piece is drawn at: just over the cover.</summary>
    protected static int LiftedOrder(TutorialManager manager) => manager.GameFieldCover.SortingOrder + 1;

    protected static void ShowCover(TutorialManager manager) => manager.GameFieldCover.Visible = true;

    /// <summary>
    /// Shows the cover and draws the pieces of <paramref name="cells"/> and their cell layers (ice, honey, syrup, a
    /// conveyor's belt) over it, keeping each cell's order among its own parts: the lowest of a cell's parts lands
    /// just over the cover. With <paramref name="suggest"/> the pieces also pulse as a suggested match. Empty cells
    /// still lift their layer.
    /// </summary>
    protected void LiftPieces(TutorialManager manager, IEnumerable<(int x, int y)> cells, bool suggest = false)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(cells);
        ShowCover(manager);
        var order = LiftedOrder(manager);
        gemsSuggested |= suggest;
        foreach (var (x, y) in cells)
        {
            liftedCells.Add((x, y));
            var piece = manager.Board.GetTile(x, y);
            var element = manager.Board.GetTileElement(x, y);
            var lowest = Math.Min(GameBoard.PieceSortingOrder, element?.view.SortingOrder ?? GameBoard.PieceSortingOrder);
            var shift = order - lowest;
            if (element is not null && !elemets.Exists(lifted => ReferenceEquals(lifted.element, element)))
            {
                elemets.Add((element, element.view.SortingOrder));
                element.view.SortingOrder += shift;
            }

            if (piece is null || gems.Contains(piece))
            {
                continue;
            }

            gems.Add(piece);
            piece.view.SortingOrder = GameBoard.PieceSortingOrder + shift;
            if (suggest)
            {
                piece.view.SetTrigger(SuggestedMatchTrigger);
            }
        }
    }

    /// <summary>The board cells whose pieces, layers or blocks the step has drawn over the cover.</summary>
    public IReadOnlyCollection<(int x, int y)> LiftedCells => liftedCells;

    /// <summary>
    /// Shows the cover and draws the 2×2 block that cell (<paramref name="x"/>, <paramref name="y"/>) belongs to over it:
    /// the block's own picture and its charge points, each raised by the same amount so they keep their order among
    /// themselves. The block's cells draw nothing of their own, so lifting them would leave the block dimmed. A cell
    /// of no block lifts its piece instead.
    /// </summary>
    protected void LiftBlock(TutorialManager manager, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (TwoByTwoLinking.ParentOf(manager.Board.GetTile(x, y)) is not { } parent)
        {
            LiftPieces(manager, [(x, y)]);
            return;
        }

        ShowCover(manager);
        // The block's four cells name the same block; it is raised once.
        if (liftedParts.Exists(lifted => ReferenceEquals(lifted.part, parent.view)))
        {
            return;
        }

        LiftWithParts(manager, parent.view, parent.view.SortingOrder + LiftedOrder(manager), liftedParts);
        var board = manager.Board;
        for (var cy = 0; cy < board.level.height; cy++)
        {
            for (var cx = 0; cx < board.level.width; cx++)
            {
                if (ReferenceEquals(TwoByTwoLinking.ParentOf(board.GetTile(cx, cy)), parent))
                {
                    liftedCells.Add((cx, cy));
                }
            }
        }
    }

    /// <summary>
    /// Draws <paramref name="root"/> at <paramref name="order"/> and every node drawn on it (its children, theirs, …)
    /// raised by the same amount, so the parts keep their order among themselves and nothing disappears under its own
    /// background. Each part goes into <paramref name="lifted"/> with the order it had, for <see cref="PutBack"/>.
    /// </summary>
    protected static void LiftWithParts(TutorialManager manager, ViewNode root, int order, List<(ViewNode part, int order)> lifted)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(lifted);
        var shift = order - root.SortingOrder;
        var first = lifted.Count;
        foreach (var node in manager.Runtime.View.InDrawingOrder())
        {
            if (IsPartOf(node, root))
            {
                lifted.Add((node, node.SortingOrder));
            }
        }

        for (var i = first; i < lifted.Count; i++)
        {
            lifted[i].part.SortingOrder += shift;
        }
    }

    /// <summary>Gives every lifted part back the order it had, and forgets them.</summary>
    protected static void PutBack(List<(ViewNode part, int order)> lifted)
    {
        ArgumentNullException.ThrowIfNull(lifted);
        foreach (var (part, order) in lifted)
        {
            part.SortingOrder = order;
        }

        lifted.Clear();
    }

    private static bool IsPartOf(ViewNode node, ViewNode root)
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            if (ReferenceEquals(current, root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Shows the cover and draws the HUD's goal panel over it with its goals on it; nothing to lift in a scene without
    /// a HUD.
    /// </summary>
    protected void LiftGoalPanel(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ShowCover(manager);
        manager.ShowHudCover(true);
        if (manager.GameUi is not { } gameUi || liftedGoalPanel is not null)
        {
            return;
        }

        liftedGoalPanel = gameUi.GoalPanel;
        LiftWithParts(manager, liftedGoalPanel, LiftedOrder(manager), liftedParts);
    }

    /// <summary>True while a step waits for the player's move: it hears the accepted moves.</summary>
    public bool IsWaitingForMove => turnHandler is not null;

    /// <summary>Lets <paramref name="onTurn"/> hear every accepted move until the spotlight goes off.</summary>
    protected void ListenForMoves(TutorialManager manager, Action onTurn)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(onTurn);
        StopListening(manager);
        turnHandler = onTurn;
        manager.Board.OnTurn += onTurn;
    }

    /// <summary>
    /// Takes down everything a step put up: the labels, the cover and the hand, the move listener, the lifted pieces
    /// (back to order 0, "Reset" where they pulsed), the lifted layers and block parts (back to their own order) and the
    /// goal panel's layer.
    /// </summary>
    public virtual void SpotlightOff(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        foreach (var label in TextLabels(manager))
        {
            label.Hide();
        }

        manager.GameFieldCover.Visible = false;
        manager.ShowHudCover(false);
        manager.Handle.Visible = false;
        StopListening(manager);
        foreach (var piece in gems)
        {
            // A piece matched meanwhile went back to its pool; its view is no longer this cell's.
            if (piece.IsInPool)
            {
                continue;
            }

            piece.view.SortingOrder = GameBoard.PieceSortingOrder;
            if (gemsSuggested)
            {
                piece.view.SetTrigger(ResetTrigger);
            }
        }

        foreach (var (element, order) in elemets)
        {
            element.view.SortingOrder = order;
        }

        PutBack(liftedParts);
        gems.Clear();
        elemets.Clear();
        liftedCells.Clear();
        gemsSuggested = false;
        liftedGoalPanel = null;
    }

    private void StopListening(TutorialManager manager)
    {
        if (turnHandler is not null)
        {
            manager.Board.OnTurn -= turnHandler;
            turnHandler = null;
        }
    }
}
