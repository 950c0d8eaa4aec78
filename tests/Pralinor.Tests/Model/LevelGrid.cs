using Pralinor.Game.Common;

namespace Pralinor.Tests.Model;

/// <summary>
/// Builds stored levels from text grids, one row per line and one cell per space-separated token:
/// B G O P R Y a candy of that colour, ? a random candy, . an empty cell, # a hole, _ a null entry,
/// b:Kind a block, c:Kind a collectable, s:Kind a special candy; a suffix @Element sets the layer.
/// </summary>
internal static class LevelGrid
{
    public static Level Parse(string grid, params Goal[] goals)
    {
        var rows = grid.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var cells = rows.Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var level = new Level { width = cells[0].Length, height = cells.Length, goals = [.. goals] };
        foreach (var row in cells)
        {
            Assert.Equal(level.width, row.Length);
            level.tiles.AddRange(row.Select(Cell));
        }

        return level;
    }

    private static LevelTile? Cell(string token)
    {
        var parts = token.Split('@');
        var tile = Piece(parts[0]);
        if (parts.Length > 1)
        {
            Assert.NotNull(tile);
            tile.elementType = Enum.Parse<ElementType>(parts[1]);
        }

        return tile;
    }

    private static LevelTile? Piece(string token) => token switch
    {
        "_" => null,
        "." => new EmptyTile(),
        "#" => new HoleTile(),
        "?" => new CandyTile { type = CandyType.RandomCandy },
        ['b', ':', .. var kind] => new SpecialBlockTile { type = Enum.Parse<SpecialBlockType>(kind) },
        ['c', ':', .. var kind] => new CollectableTile { type = Enum.Parse<CollectableType>(kind) },
        ['s', ':', .. var kind] => new SpecialCandyTile { type = Enum.Parse<SpecialCandyType>(kind) },
        _ => new CandyTile { type = "BGOPRY".IndexOf(token, StringComparison.Ordinal) is >= 0 and var color && token.Length == 1
            ? (CandyType)color
            : throw new ArgumentException("unknown cell " + token, nameof(token)) },
    };
}
