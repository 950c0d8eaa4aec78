using Pralinor.Game.Common;

namespace Pralinor.Core;

/// <summary>
/// What makes a level that reads well still unplayable or unwinnable. The reader accepts these levels (the
/// file format allows them); the checks catch them before a player meets them.
/// </summary>
public static class LevelChecks
{
    /// <summary>
    /// Matches the six values of CandyColor; CheckBoard requires unbreakable4x4Count to have
    /// exactly this length.
    /// </summary>
    private const int ColorCount = 6;

    /// <summary>The longest side a board may have whatever the configuration says; it keeps width × height small.</summary>
    public const int MaxBoardSide = 32;

    /// <summary>
    /// The most a counting goal may ask for. The board prepares every collectable a goal asks for when a level
    /// starts, so a target of a billion takes gigabytes before the first frame.
    /// </summary>
    public const int MaxGoalTarget = 9_999;

    /// <summary>With one colour every refill lines up with its neighbours, so a cascade never settles.</summary>
    public const int MinDistinctColors = 2;

    /// <summary>
    /// The problems of a level. Counting goals work out their targets, so this caches them into the goals
    /// exactly as the first look-up in play would. <paramref name="fileNumber"/> is the number the file is named by;
    /// with a <paramref name="configuration"/>, the board must also fit its maxFieldSize.
    /// </summary>
    public static IReadOnlyList<string> Check(Level level, int? fileNumber, GameConfiguration? configuration = null)
    {
        ArgumentNullException.ThrowIfNull(level);
        var problems = new List<string>();
        if (fileNumber is not null && level.id != fileNumber)
        {
            problems.Add("id is " + level.id + " but the file is level " + fileNumber);
        }

        if (!CheckBoard(level, configuration, problems))
        {
            // The cells cannot be laid out, so nothing that looks at them can be trusted to finish.
            return problems;
        }

        problems.AddRange(Assets.Sugarloom3Kit.Common.Mechanics.TwoByTwoPlacement.Problems(level));
        CheckMovablePieces(level, problems);
        CheckColors(level, problems);
        CheckGoals(level, problems);
        CheckLimitAndStars(level, problems);
        return problems;
    }

    // True when the cells can be laid out: sides in range and one tile per cell.
    private static bool CheckBoard(Level level, GameConfiguration? configuration, List<string> problems)
    {
        // A configuration whose maxFieldSize is out of range is reported on its own; the levels keep the hard limit.
        var maxSide = configuration?.maxFieldSize is >= ConfigurationChecks.MinFieldSize and < MaxBoardSide ? configuration.maxFieldSize : MaxBoardSide;
        var laidOut = false;
        if (level.width < 1 || level.height < 1)
        {
            problems.Add("the board is " + level.width + " × " + level.height + "; both sides must be at least 1");
        }
        else if (level.width > maxSide || level.height > maxSide)
        {
            problems.Add("the board is " + level.width + " × " + level.height + "; no side may be longer than " + maxSide
                + (maxSide < MaxBoardSide ? " (maxFieldSize)" : ""));
        }
        else if (level.tiles.Count != level.width * level.height)
        {
            problems.Add("the level has " + level.tiles.Count + " tiles, but width × height = " + level.width * level.height);
        }
        else
        {
            laidOut = true;
        }

        for (var index = 0; index < level.tiles.Count; index++)
        {
            var unnamed = UnnamedValue(level.tiles[index]);
            if (unnamed is not null)
            {
                problems.Add("tile " + Cell(level, index) + " holds " + unnamed + ", which has no name");
            }
        }

        if (level.unbreakable4x4Count.Length != ColorCount)
        {
            problems.Add("unbreakable4x4Count has " + level.unbreakable4x4Count.Length + " entries; it needs one per colour (6)");
            laidOut = false;
        }

        return laidOut;
    }

    // A swap can only ever make a line where three free cells stand in a row and a fourth is beside them; without
    // one the board regenerates for ever looking for a move.
    private static void CheckMovablePieces(Level level, List<string> problems)
    {
        bool Free(int x, int y) => x >= 0 && y >= 0 && x < level.width && y < level.height && HoldsMovablePiece(level.tiles[(y * level.width) + x]);
        bool FourthBeside(int x, int y, int dx, int dy)
        {
            for (var step = 0; step < 3; step++)
            {
                var (cx, cy) = (x + (dx * step), y + (dy * step));
                if (Free(cx + dy, cy + dx) || Free(cx - dy, cy - dx))
                {
                    return true;
                }
            }

            return Free(x - dx, y - dy) || Free(x + (3 * dx), y + (3 * dy));
        }

        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1)])
                {
                    if (Free(x, y) && Free(x + dx, y + dy) && Free(x + (2 * dx), y + (2 * dy)) && FourthBeside(x, y, dx, dy))
                    {
                        return;
                    }
                }
            }
        }

        problems.Add("no three cells in a row that hold movable candies have a fourth beside them, so no swap can ever make a match");
    }

    // Cells that hold a candy which may be swapped from the start, or are filled with one by the refills.
    private static bool HoldsMovablePiece(LevelTile? tile) =>
        tile is not (null or HoleTile or SpecialBlockTile or CollectableTile)
        && tile.elementType is not (ElementType.Ice or ElementType.Ice2 or ElementType.PoisonedIce or ElementType.Honey);

    private static void CheckColors(Level level, List<string> problems)
    {
        if (level.availableColors.Count == 0)
        {
            problems.Add("availableColors is empty, so the board has no colours for random candies and refills");
        }

        foreach (var color in level.availableColors.Where(color => !Enum.IsDefined(color)))
        {
            problems.Add("availableColors holds " + (int)color + ", which is not a candy colour");
        }

        var distinct = level.availableColors.Where(Enum.IsDefined).Distinct().Count();
        if (distinct is > 0 and < MinDistinctColors)
        {
            problems.Add("availableColors names " + distinct + " distinct colour(s); refills need at least " + MinDistinctColors + " or a cascade never ends");
        }

        if (!Enum.IsDefined(level.dropGemsColor))
        {
            problems.Add("dropGemsColor " + (int)level.dropGemsColor + " is not a candy colour");
        }

        if (!Enum.IsDefined(level.awardedSpecialCandyType))
        {
            problems.Add("awardedSpecialCandyType " + (int)level.awardedSpecialCandyType + " has no name");
        }
    }

    private static void CheckGoals(Level level, List<string> problems)
    {
        if (level.goals.Count == 0)
        {
            problems.Add("the level has no goals, so it would be won before the first move");
        }

        for (var index = 0; index < level.goals.Count; index++)
        {
            var goal = level.goals[index];
            var problem = goal switch
            {
                _ when UnnamedKind(goal) is { } unnamed => "names " + unnamed + ", which has no name",
                ReachScoreGoal { score: <= 0 } => "asks for no score, so it is met before the first move",
                ReachScoreGoal or DestroyAllChocolateGoal or DestroyAllPoisonedIceGoal => null,
                _ when goal.GetCount(level) <= 0 => "has a target that works out to 0",
                _ when goal.GetCount(level) > MaxGoalTarget => "asks for " + goal.GetCount(level) + "; a goal may ask for at most " + MaxGoalTarget,
                CollectCandyGoal candies => ColorBeyondRefills(level, candies),
                _ => null,
            };
            if (problem is not null)
            {
                problems.Add("goal " + (index + 1) + " (" + goal + ") " + problem);
            }
        }
    }

    // Candies of a colour that refills never bring can only come from the fixed cells of the level.
    private static string? ColorBeyondRefills(Level level, CollectCandyGoal goal)
    {
        if (level.availableColors.Contains(goal.candyType))
        {
            return null;
        }

        var wanted = goal.candyType.ToCandyType();
        // Counts only cells fixed to the wanted colour; RandomCandy cells do not count. With red
        // missing from availableColors and 4 red cells placed, a goal of 4 passes and a goal of 5
        // is reported.
        var placed = level.tiles.Count(tile => tile is CandyTile candy && candy.type == wanted);
        return goal.amount > placed
            ? "asks for more " + goal.candyType + " candies than the " + placed + " placed, and " + goal.candyType + " is missing from availableColors"
            : null;
    }

    private static void CheckLimitAndStars(Level level, List<string> problems)
    {
        if (!Enum.IsDefined(level.limitType))
        {
            problems.Add("limitType " + (int)level.limitType + " has no name");
        }

        if (level.limit <= 0)
        {
            problems.Add("limit is " + level.limit + "; the player needs at least one " + (level.limitType == LimitType.Time ? "second" : "move"));
        }

        // Equal neighbours pass: 100, 100, 200 is accepted, while 100, 300, 200 is reported.
        if (level.score1 <= 0 || level.score1 > level.score2 || level.score2 > level.score3)
        {
            problems.Add("star scores " + level.score1 + ", " + level.score2 + ", " + level.score3 + " must rise from above 0");
        }
    }

    private static string? UnnamedKind(Goal goal) => goal switch
    {
        CollectCandyGoal candies when !Enum.IsDefined(candies.candyType) => "CandyColor " + (int)candies.candyType,
        CollectCollectableGoal collectables when !Enum.IsDefined(collectables.collectableType) => "CollectableType " + (int)collectables.collectableType,
        CollectSpecialBlockGoal blocks when !Enum.IsDefined(blocks.specialBlockType) => "SpecialBlockType " + (int)blocks.specialBlockType,
        CollectElementGoal elements when !Enum.IsDefined(elements.elementType) => "ElementType " + (int)elements.elementType,
        _ => null,
    };

    /// <summary>
    /// Gives only the first unnamed value of a tile, the element layer before the piece; element 11
    /// gives "ElementType 11". A null tile is accepted.
    /// </summary>
    private static string? UnnamedValue(LevelTile? tile) => tile switch
    {
        null => null,
        _ when !Enum.IsDefined(tile.elementType) => "ElementType " + (int)tile.elementType,
        CandyTile candy when !Enum.IsDefined(candy.type) => "CandyType " + (int)candy.type,
        SpecialCandyTile special when !Enum.IsDefined(special.type) => "SpecialCandyType " + (int)special.type,
        SpecialBlockTile block when !Enum.IsDefined(block.type) => "SpecialBlockType " + (int)block.type,
        CollectableTile collectable when !Enum.IsDefined(collectable.type) => "CollectableType " + (int)collectable.type,
        _ => null,
    };

    /// <summary>
    /// Tiles are stored row by row, so index 11 on a board 9 wide is (2, 1), column first and both
    /// from 0. Without a positive width the plain index is shown, which avoids dividing by zero.
    /// </summary>
    private static string Cell(Level level, int index) =>
        level.width > 0 ? "(" + index % level.width + ", " + index / level.width + ")" : "#" + index;
}
