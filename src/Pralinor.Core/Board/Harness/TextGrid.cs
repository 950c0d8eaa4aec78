using System.Text;

namespace Pralinor.Game.Common;

/// <summary>
/// Boards written as pictures, for tests, tools and benchmarks. One token per cell, separated by spaces, one row
/// per line: R G B Y P O candies of that colour; a colour followed by h, v or w a horizontally striped,
/// vertically striped or wrapped candy (Rh, Gv, Bw); CB a colour bomb; ? a random candy; . an empty cell;
/// # a hole; [Chocolate] a block and (Cherry) a collectable by their kind names. Any token may end in
/// @Element to lay that element under the cell (R@Ice, .@Honey).
/// </summary>
public static class TextGrid
{
    private static readonly (char letter, CandyColor color)[] Letters =
    [
        ('B', CandyColor.Blue), ('G', CandyColor.Green), ('O', CandyColor.Orange),
        ('P', CandyColor.Purple), ('R', CandyColor.Red), ('Y', CandyColor.Yellow),
    ];

    /// <summary>A level of the drawn board with every colour available and 20 moves.</summary>
    public static Level Parse(string text)
    {
        var rows = SplitRows(text);
        var level = new Level
        {
            id = 1,
            width = rows[0].Length,
            height = rows.Count,
            limit = 20,
            availableColors = [.. Enum.GetValues<CandyColor>()],
        };
        foreach (var row in rows)
        {
            foreach (var token in row)
            {
                level.tiles.Add(ParseCell(token));
            }
        }

        return level;
    }

    /// <summary>The stored cell one token stands for.</summary>
    public static LevelTile ParseCell(string token)
    {
        ArgumentNullException.ThrowIfNull(token);
        var at = token.IndexOf('@', StringComparison.Ordinal);
        var piece = at < 0 ? token : token[..at];
        var cell = ParsePiece(piece, token);
        if (at >= 0)
        {
            cell.elementType = ParseName<ElementType>(token[(at + 1)..], token);
        }

        return cell;
    }

    /// <summary>The board's grid drawn in the same tokens, rows separated by new lines.</summary>
    public static string Render(GameBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var text = new StringBuilder();
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                if (x > 0)
                {
                    text.Append(' ');
                }

                var stored = board.GetLevelTile(x, y);
                text.Append(stored is HoleTile ? "#" : PieceToken(board.GetTile(x, y)));
                if (stored is not null && stored.elementType != ElementType.None)
                {
                    text.Append('@').Append(stored.elementType);
                }
            }

            text.Append('\n');
        }

        return text.ToString().TrimEnd('\n');
    }

    /// <summary>The token of one piece; "." for none.</summary>
    public static string PieceToken(Tile? tile) => tile switch
    {
        null => ".",
        ColorBomb => "CB",
        StripedCandy striped => LetterOf(striped.color) + (striped.direction == StripeDirection.Horizontal ? "h" : "v"),
        WrappedCandy wrapped => LetterOf(wrapped.color) + "w",
        Candy candy => LetterOf(candy.color),
        SpecialBlock block => "[" + block.type + "]",
        Collectable collectable => "(" + collectable.type + ")",
        _ => throw new ArgumentException("No token draws a " + tile.GetType().Name + ".", nameof(tile)),
    };

    /// <summary>The colour a letter stands for.</summary>
    public static CandyColor ColorOf(char letter)
    {
        foreach (var (candidate, color) in Letters)
        {
            if (candidate == letter)
            {
                return color;
            }
        }

        throw new FormatException("'" + letter + "' is not a colour letter; use one of B G O P R Y.");
    }

    private static string LetterOf(CandyColor color)
    {
        foreach (var (letter, candidate) in Letters)
        {
            if (candidate == color)
            {
                return letter.ToString();
            }
        }

        throw new ArgumentOutOfRangeException(nameof(color), color, "Not a candy colour.");
    }

    private static LevelTile ParsePiece(string piece, string token)
    {
        switch (piece)
        {
            case ".":
                return new EmptyTile();
            case "#":
                return new HoleTile();
            case "?":
                return new CandyTile { type = CandyType.RandomCandy };
            case "CB":
                return new SpecialCandyTile { type = SpecialCandyType.ColorBomb };
        }

        if (piece.Length > 2 && piece[0] == '[' && piece[^1] == ']')
        {
            return new SpecialBlockTile { type = ParseName<SpecialBlockType>(piece[1..^1], token) };
        }

        if (piece.Length > 2 && piece[0] == '(' && piece[^1] == ')')
        {
            return new CollectableTile { type = ParseName<CollectableType>(piece[1..^1], token) };
        }

        if (piece.Length is 1 or 2)
        {
            var color = ColorOf(piece[0]);
            if (piece.Length == 1)
            {
                return new CandyTile { type = color.ToCandyType() };
            }

            var kind = piece[1] switch
            {
                'h' => 0,
                'v' => 1,
                'w' => 2,
                _ => throw new FormatException("\"" + token + "\": a colour may be followed only by h, v or w."),
            };
            return new SpecialCandyTile { type = (SpecialCandyType)((kind * 6) + (int)color) };
        }

        throw new FormatException("\"" + token + "\" is not a board token.");
    }

    private static T ParseName<T>(string name, string token)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException("\"" + token + "\": " + name + " is not a " + typeof(T).Name + ".");

    private static List<string[]> SplitRows(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var rows = text.Split('\n')
            .Select(line => line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries))
            .Where(tokens => tokens.Length > 0)
            .ToList();
        if (rows.Count == 0)
        {
            throw new FormatException("A board needs at least one row.");
        }

        var width = rows[0].Length;
        var ragged = rows.FindIndex(row => row.Length != width);
        if (ragged >= 0)
        {
            throw new FormatException(
                "Row " + ragged + " has " + rows[ragged].Length + " cells, the first row " + width + ".");
        }

        return rows;
    }
}
