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

    // The drawn parts of a lifted 2×2 block with the drawing order each had before.
    private readonly List<(ViewNode part, int order)> liftedBlockParts = [];

    // The lifted HUD nodes (the goal panel, a booster button) and every node drawn under them, each with the drawing
    // order it had before.
    private readonly List<(ViewNode part, int order)> liftedHudParts = [];

    private bool gemsSuggested;
    private ViewNode? liftedGoalPanel;
    private Action? turnHandler;

    /// <summary>The order a lifted piece is drawn at: just over the cover.</summary>
    protected static int LiftedOrder(TutorialManager manager) => manager.GameFieldCover.SortingOrder + 1;

    protected static void ShowCover(TutorialManager manager) => manager.GameFieldCover.Visible = true;

    /// <summary>
    /// Shows the cover and draws the pieces of <paramref name="cells"/> over it; with <paramref name="suggest"/> they
    /// also pulse as a suggested match. Empty cells are skipped.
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
            if (manager.Board.GetTile(x, y) is not { } piece)
            {
                continue;
            }

            gems.Add(piece);
            piece.view.SortingOrder = order;
            if (suggest)
            {
                piece.view.SetTrigger(SuggestedMatchTrigger);
            }
        }
    }

    /// <summary>
    /// Shows the cover and draws the pieces of <paramref name="cells"/> and their cell layers over it, keeping the
    /// layers' order around the piece: the lowest layer (under the piece) lands just over the cover.
    /// </summary>
    protected void LiftPiecesAndElements(TutorialManager manager, IEnumerable<(int x, int y)> cells)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(cells);
        ShowCover(manager);
        var shift = LiftedOrder(manager) - LayerDrawOrders.UnderPiece;
        foreach (var (x, y) in cells)
        {
            if (manager.Board.GetTile(x, y) is { } piece)
            {
                gems.Add(piece);
                piece.view.SortingOrder = GameBoard.PieceSortingOrder + shift;
            }

            if (manager.Board.GetTileElement(x, y) is { } element)
            {
                elemets.Add((element, element.view.SortingOrder));
                element.view.SortingOrder += shift;
            }
        }
    }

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
        var shift = LiftedOrder(manager);
        foreach (var part in (ViewNode[])[parent.view, .. parent.ActivationPoints])
        {
            liftedBlockParts.Add((part, part.SortingOrder));
            part.SortingOrder += shift;
        }
    }

    /// <summary>Shows the cover and draws the HUD's goal panel over it; nothing to lift in a scene without a HUD.</summary>
    protected void LiftGoalPanel(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ShowCover(manager);
        if (manager.GameUi is not { } gameUi || liftedGoalPanel is not null)
        {
            return;
        }

        liftedGoalPanel = gameUi.GoalPanel;
        LiftHudNode(liftedGoalPanel, LiftedOrder(manager));
    }

    /// <summary>
    /// Draws <paramref name="root"/> at <paramref name="order"/> and every node under it (its pictures, texts and badges)
    /// raised by as much, so the lifted widget keeps its own stacking over the cover.
    /// </summary>
    protected void LiftHudNode(ViewNode root, int order)
    {
        ArgumentNullException.ThrowIfNull(root);
        var shift = order - root.SortingOrder;
        var parts = new List<ViewNode>();
        if (root.Tree is not { } tree)
        {
            parts.Add(root);
        }
        else
        {
            foreach (var node in tree.InDrawingOrder())
            {
                if (IsWithin(node, root))
                {
                    parts.Add(node);
                }
            }
        }

        foreach (var part in parts)
        {
            liftedHudParts.Add((part, part.SortingOrder));
            part.SortingOrder += shift;
        }
    }

    /// <summary>Puts every lifted HUD node back at the drawing order it had.</summary>
    protected void LowerHudNodes()
    {
        foreach (var (part, order) in liftedHudParts)
        {
            part.SortingOrder = order;
        }

        liftedHudParts.Clear();
        liftedGoalPanel = null;
    }

    private static bool IsWithin(ViewNode node, ViewNode root)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }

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

        foreach (var (part, order) in liftedBlockParts)
        {
            part.SortingOrder = order;
        }

        gems.Clear();
        elemets.Clear();
        liftedBlockParts.Clear();
        gemsSuggested = false;
        LowerHudNodes();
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
