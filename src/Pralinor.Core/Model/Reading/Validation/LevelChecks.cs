/*
 * Collects the faults of one loaded level as text messages. Check creates the list and hands it to
 * each helper in turn, and the helpers only append, so one run reports the faults of the board,
 * colours, goals, limit and star scores together instead of stopping at the first. Messages keep
 * the order of those calls, and an empty list means nothing was found. A faulty level is reported,
 * not thrown; only a null level is rejected with an exception here.
 */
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

    /// <summary>
    /// The problems of a level. Counting goals work out their targets, so this caches them into the goals
    /// exactly as the first look-up in play would. <paramref name="fileNumber"/> is the number the file is named by.
    /// </summary>
    public static IReadOnlyList<string> Check(Level level, int? fileNumber)
    {
        ArgumentNullException.ThrowIfNull(level);
        var problems = new List<string>();
        // A null number means the file name gives no level number, so the id is left unchecked.
        if (fileNumber is not null && level.id != fileNumber)
        {
            problems.Add("id is " + level.id + " but the file is level " + fileNumber);
        }

        CheckBoard(level, problems);
        // Runs even when CheckBoard has just reported wrong sizes, so it also receives levels
        // whose tile count does not fit the board.
        problems.AddRange(Assets.Sugarloom3Kit.Common.Mechanics.TwoByTwoPlacement.Problems(level));
        CheckColors(level, problems);
        CheckGoals(level, problems);
        CheckLimitAndStars(level, problems);
        return problems;
    }

    private static void CheckBoard(Level level, List<string> problems)
    {
        // The product is compared only once both sides are at least 1; otherwise -2 × -3 would
        // accept six tiles.
        if (level.width < 1 || level.height < 1)
        {
            problems.Add("the board is " + level.width + " × " + level.height + "; both sides must be at least 1");
        }
        else if (level.tiles.Count != level.width * level.height)
        {
            problems.Add("the level has " + level.tiles.Count + " tiles, but width × height = " + level.width * level.height);
        }

        // Walks the tiles present rather than width × height, so a list of the wrong length is
        // still checked without running past its end.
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
        }
    }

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
            // The first matching arm wins, so order matters: positive score goals and the two
            // destroy-all goals leave before GetCount is called, and candy goals reach the colour
            // check only with a target above 0.
            var problem = goal switch
            {
                ReachScoreGoal { score: <= 0 } => "asks for no score, so it is met before the first move",
                ReachScoreGoal or DestroyAllChocolateGoal or DestroyAllPoisonedIceGoal => null,
                _ when goal.GetCount(level) <= 0 => "has a target that works out to 0",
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
