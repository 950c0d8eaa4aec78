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

    // Lifted pieces that are only shown, with whether they took the pointer before.
    private readonly List<(Tile piece, bool hitTestable)> shownOnly = [];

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
    /// still lift their layer. With <paramref name="pressable"/>, only the pieces of those cells take the pointer; the
    /// others are there to be seen, and a press on them meets the cover, so no swap but the demanded one is possible.
    /// </summary>
    protected void LiftPieces(TutorialManager manager, IEnumerable<(int x, int y)> cells, bool suggest = false,
        IReadOnlyCollection<(int x, int y)>? pressable = null)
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
            if (pressable is not null && !pressable.Contains((x, y)))
            {
                shownOnly.Add((piece, piece.view.HitTestable));
                piece.view.HitTestable = false;
            }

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

        LiftDrawing(manager, parent.view);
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
    /// Shows the cover and draws <paramref name="drawing"/>, a board node of its own (a 2×2 block's picture, a
    /// collection box's lid), over it with every node drawn on it, keeping their order among themselves; once, however
    /// many cells name it.
    /// </summary>
    protected void LiftDrawing(TutorialManager manager, ViewNode drawing)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(drawing);
        ShowCover(manager);
        if (liftedParts.Exists(lifted => ReferenceEquals(lifted.part, drawing)))
        {
            return;
        }

        LiftWithParts(manager, drawing, drawing.SortingOrder + LiftedOrder(manager), liftedParts);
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
        manager.HandPath = null;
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

        // Also for a piece gone back to its pool, whose view the pool hands out again.
        foreach (var (piece, hitTestable) in shownOnly)
        {
            piece.view.HitTestable = hitTestable;
        }

        shownOnly.Clear();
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

    /// <summary>
    /// Lifts every cell of the board that holds one of <paramref name="pieces"/> as the level laid it out: its piece with
    /// its layers, its 2×2 block whole, and whatever is drawn over the cell without being its piece (a collection box's
    /// lid). Found on the board, so the lesson follows its level's layout.
    /// </summary>
    protected void LiftCellsHolding(TutorialManager manager, LessonPiece[] pieces)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(pieces);
        var board = manager.Board;
        var cells = new List<(int x, int y)>();
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                if (board.GetLevelTile(x, y) is { } stored && Array.Exists(pieces, piece => piece.IsIn(stored)))
                {
                    cells.Add((x, y));
                }
            }
        }

        foreach (var (x, y) in cells)
        {
            LiftBlock(manager, x, y);
        }

        LiftPieces(manager, cells);
        LiftDrawnOver(manager, cells);
    }

    // A collection box is drawn by a lid over its four cells, which is neither a cell's piece nor its layer.
    private void LiftDrawnOver(TutorialManager manager, List<(int x, int y)> cells)
    {
        var board = manager.Board;
        var half = new System.Numerics.Vector2(board.tileW, board.tileH) / 2;
        var cover = manager.GameFieldCover.SortingOrder;
        var drawn = manager.Runtime.View.InDrawingOrder();
        var over = new List<ViewNode>();
        for (var i = 0; i < drawn.Count; i++)
        {
            var node = drawn[i];
            if (node.Space == ViewSpace.Board && node.Parent is null && node.IsShown
                && node.SortingOrder > GameBoard.PieceSortingOrder && node.SortingOrder < cover
                && node.Owner is Tile { IsInPool: false } owner && !ReferenceEquals(board.GetTile(owner.x, owner.y), owner)
                && cells.Exists(cell => IsOver(board, node, cell, half)))
            {
                over.Add(node);
            }
        }

        foreach (var node in over)
        {
            LiftDrawing(manager, node);
        }
    }

    private static bool IsOver(GameBoard board, ViewNode node, (int x, int y) cell, System.Numerics.Vector2 half)
    {
        var centre = board.GetCellPosition(cell.x, cell.y);
        return MathF.Abs(node.WorldPosition.X - centre.X) <= half.X + 0.01f
            && MathF.Abs(node.WorldPosition.Y - centre.Y) <= half.Y + 0.01f;
    }
}
