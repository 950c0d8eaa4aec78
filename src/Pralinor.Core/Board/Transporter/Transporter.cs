using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

/// <summary>
/// The conveyors of the current level: connected conveyor cells of one direction form a conveyor, and once per
/// turn every conveyor without a blocking obstacle on it shifts its pieces one cell along its loop. Built fresh
/// for every level once the board exists; the conveyor lists never change during the level.
/// </summary>
public sealed partial class Transporter : IBoardConveyor
{
    /// <summary>How long one step along the belt, and each half of the jump from the last cell to the first, take.</summary>
    public const double StepSeconds = 0.12;
    public const double JumpHalfSeconds = 0.06;

    // The orders in which a walk looks for the next cell: clockwise right, down, left, up; anticlockwise up, left,
    // down, right. A cell's y grows downwards.
    private static readonly (int dx, int dy)[] ClockwiseOrder = [(1, 0), (0, 1), (-1, 0), (0, -1)];
    private static readonly (int dx, int dy)[] AnticlockwiseOrder = [(0, -1), (-1, 0), (0, 1), (1, 0)];

    // Reused by every walk: the cells walked so far and the moves planned from them.
    private readonly List<TransporterTile> path = [];
    private readonly List<PathElement> moves = [];

    /// <summary>
    /// Builds the conveyors from the level's stored cells: clockwise cells scanned from the top-left, each joining
    /// the first conveyor that has a clockwise cell directly left of it or above it; anticlockwise cells scanned
    /// from the bottom-right, each joining the first that has an anticlockwise cell directly right of it or below
    /// it; a cell with no such conveyor starts a new one. Conveyors are never merged.
    /// </summary>
    public Transporter(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                if (ElementAt(level, x, y) == ElementType.TransporterClockwise)
                {
                    Join(new TransporterTile(x, y, TransporterDirection.Clockwise), (-1, 0), (0, -1));
                }
            }
        }

        for (var y = level.height - 1; y >= 0; y--)
        {
            for (var x = level.width - 1; x >= 0; x--)
            {
                if (ElementAt(level, x, y) == ElementType.TransporterAnticlockwise)
                {
                    Join(new TransporterTile(x, y, TransporterDirection.Anticlockwise), (1, 0), (0, 1));
                }
            }
        }
    }

    /// <summary>The conveyors, each with its cells in the order they were found (not the order along the belt).</summary>
    public List<List<TransporterTile>> Transporters { get; } = [];

    private static readonly Task<bool> NothingMoved = Task.FromResult(false);

    public bool HasTransporters => Transporters.Count > 0;

    /// <summary>
    /// True for the obstacles that hold a whole conveyor still: marshmallow, chocolate, water lilies, honeycombs,
    /// the big bomb box, the one-colour colour boxes and the 2×2 generators. Everything else rides the belt.
    /// </summary>
#pragma warning disable IDE1006 // a given name of the game
    public static bool isTransporterBlocker(Tile? tile) => tile is SpecialBlock block && block.type is
        SpecialBlockType.Marshmallow or SpecialBlockType.Chocolate or SpecialBlockType.Marshmallow2
        or SpecialBlockType.Marshmallow3 or SpecialBlockType.Marshmallow4 or SpecialBlockType.WaterLily
        or SpecialBlockType.WaterLilyActive or SpecialBlockType.Honeycomb4 or SpecialBlockType.Honeycomb3
        or SpecialBlockType.Honeycomb2 or SpecialBlockType.Honeycomb or SpecialBlockType.Honeycomb2Alt
        or SpecialBlockType.BigBombBox or (>= SpecialBlockType.ColorBoxRed and <= SpecialBlockType.ColorBoxOrange2)
        or SpecialBlockType.SyrupGenerator or SpecialBlockType.NMCollectableGenerator or SpecialBlockType.LampGenerator;
#pragma warning restore IDE1006

    /// <summary>
    /// One turn's shift, awaited by the board once per turn after the cascade, while moves remain: every conveyor
    /// that carries no blocker moves each of its pieces (and each gap) one cell along its walk at the same time,
    /// the piece of the last walked cell going to the first. A piece takes its new cell, and its x and y, at once;
    /// its drawing slides there in 0.12 s, or shrinks away and grows back there when it jumps. Waits 0.12 s after
    /// a shift, else until the end of the frame. True when any conveyor moved. A level without conveyors answers
    /// at once.
    /// </summary>
    public Task<bool> UpdateTransporter(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return HasTransporters ? ShiftAsync(board) : NothingMoved;
    }

    private async Task<bool> ShiftAsync(GameBoard board)
    {
        var moved = false;
        foreach (var conveyor in Transporters)
        {
            if (CarriesBlocker(board, conveyor))
            {
                continue;
            }

            moved = true;
            PlanShift(board, conveyor);
            for (var index = moves.Count - 1; index >= 0; index--)
            {
                Carry(board, moves[index]);
            }
        }

        if (moved)
        {
            await board.Runtime.Scheduler.Delay(StepSeconds);
        }
        else
        {
            await board.Runtime.Scheduler.EndOfFrame();
        }

        return moved;
    }

    /// <summary>
    /// Gives every walked conveyor cell its track picture: the direction of each cell is that of the step to the
    /// next walked cell (the first cell starts at Right; the last keeps the one before). Cells the walk does not
    /// reach show the plain conveyor picture. Called once after the conveyors are built.
    /// </summary>
    public void UpdateTransporterSprites(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        foreach (var conveyor in Transporters)
        {
            foreach (var tile in conveyor)
            {
                if (ConveyorElement(board, tile) is { } element)
                {
                    element.view.PictureName = PictureNames.Element(element.type);
                }
            }

            Walk(conveyor);
            var direction = TransporterSpriteHelper.MoveDirection.Right;
            for (var index = 0; index < path.Count; index++)
            {
                var tile = path[index];
                if (index + 1 < path.Count)
                {
                    direction = TransporterSpriteHelper.DirectionOfStep(tile, path[index + 1]);
                }

                if (ConveyorElement(board, tile) is { } element)
                {
                    new TransporterSpriteHelper(element).SetSprite(tile.X, tile.Y, direction, board.level);
                }
            }
        }
    }

    /// <summary>The cells of one conveyor in the order of its walk, for callers that draw or test the belt.</summary>
    public IReadOnlyList<TransporterTile> WalkOrder(List<TransporterTile> conveyor)
    {
        ArgumentNullException.ThrowIfNull(conveyor);
        Walk(conveyor);
        return [.. path];
    }

    private static ElementType ElementAt(Level level, int x, int y) =>
        level.tiles.ElementAtOrDefault(x + (y * level.width))?.elementType ?? ElementType.None;

    private static bool CarriesBlocker(GameBoard board, List<TransporterTile> conveyor)
    {
        foreach (var tile in conveyor)
        {
            if (isTransporterBlocker(board.GetTile(tile.X, tile.Y)))
            {
                return true;
            }
        }

        return false;
    }

    private static TileElement? ConveyorElement(GameBoard board, TransporterTile tile) =>
        board.GetTileElement(tile.X, tile.Y) is { type: ElementType.TransporterClockwise or ElementType.TransporterAnticlockwise } element
            ? element
            : null;

    private static void Carry(GameBoard board, PathElement move)
    {
        var log = board.Runtime.Log;
        if (log.IsEnabled)
        {
            log.Info(string.Format(CultureInfo.InvariantCulture, "Move {0},{1} to {2},{3}", move.X1, move.Y1, move.X2, move.Y2));
        }

        board.SetTile(move.Tile, move.X2, move.Y2);
        if (move.Tile is not { } piece)
        {
            return;
        }

        // The grid decides at once; only the drawing catches up, so nothing reads a stale cell meanwhile.
        piece.x = move.X2;
        piece.y = move.Y2;
        var tweens = board.Runtime.Tweens;
        var view = piece.view;
        if (Math.Abs(move.X2 - move.X1) + Math.Abs(move.Y2 - move.Y1) == 1)
        {
            tweens.MoveTo(view, move.NewPosition, StepSeconds, Ease.InQuad);
            return;
        }

        var target = move.NewPosition;
        tweens.ScaleTo(view, Vector2.Zero, JumpHalfSeconds).OnComplete(() =>
        {
            view.Position = target;
            tweens.ScaleTo(view, Vector2.One, JumpHalfSeconds);
        });
    }

    private void Join(TransporterTile tile, (int dx, int dy) first, (int dx, int dy) second)
    {
        foreach (var conveyor in Transporters)
        {
            foreach (var member in conveyor)
            {
                if (member.Direction == tile.Direction
                    && ((member.X == tile.X + first.dx && member.Y == tile.Y + first.dy)
                        || (member.X == tile.X + second.dx && member.Y == tile.Y + second.dy)))
                {
                    conveyor.Add(tile);
                    return;
                }
            }
        }

        Transporters.Add([tile]);
    }

    // Plans every move of one conveyor from the pieces as they stand now, so all of them move one step together.
    private void PlanShift(GameBoard board, List<TransporterTile> conveyor)
    {
        Walk(conveyor);
        moves.Clear();
        for (var index = 1; index < path.Count; index++)
        {
            moves.Add(PlanMove(board, path[index - 1], path[index]));
        }

        moves.Add(PlanMove(board, path[^1], path[0]));
    }

    private static PathElement PlanMove(GameBoard board, TransporterTile from, TransporterTile to) => new()
    {
        X1 = from.X,
        Y1 = from.Y,
        X2 = to.X,
        Y2 = to.Y,
        Tile = board.GetTile(from.X, from.Y),
        NewPosition = board.GetCellPosition(to.X, to.Y),
    };

    // From the conveyor's first cell, always on to the first neighbour in the cell's direction order that belongs
    // to the conveyor and is not walked yet; the walk ends where there is none.
    private void Walk(List<TransporterTile> conveyor)
    {
        path.Clear();
        var current = conveyor.Count > 0 ? conveyor[0] : null;
        while (current is not null && !path.Contains(current))
        {
            path.Add(current);
            current = NextOnWalk(conveyor, current);
        }
    }

    private TransporterTile? NextOnWalk(List<TransporterTile> conveyor, TransporterTile tile)
    {
        var order = tile.Direction == TransporterDirection.Clockwise ? ClockwiseOrder : AnticlockwiseOrder;
        foreach (var (dx, dy) in order)
        {
            foreach (var candidate in conveyor)
            {
                if (candidate.X == tile.X + dx && candidate.Y == tile.Y + dy && !path.Contains(candidate))
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
