using Pralinor.Game.Common;
using Pralinor.Tests.Mechanics;

namespace Pralinor.Tests.Board.Transporter;

/// <summary>
/// Boards with conveyors, drawn with a short mark: a token ending in "&gt;" lies on a clockwise conveyor cell, one
/// ending in "&lt;" on an anticlockwise one.
/// </summary>
internal static class ConveyorBoards
{
    private const string Clockwise = "@TransporterClockwise";
    private const string Anticlockwise = "@TransporterAnticlockwise";

    /// <summary>The drawn board exactly, with the game's registry and its own conveyors, nothing recorded yet.</summary>
    public static HeadlessBoard Draw(string picture, Action<Level>? adjust = null)
    {
        var headless = MechanicBoards.Load(Expand(picture), adjust);
        headless.Presenter.Clear();
        headless.Runtime.RecordedLog!.Clear();
        return headless;
    }

    /// <summary>The marked picture in the grid's own tokens.</summary>
    public static string Expand(string picture) => string.Join('\n', picture.Split('\n')
        .Select(row => string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ExpandToken)))
        .Where(row => row.Length > 0));

    /// <summary>The board drawn back with the short marks.</summary>
    public static string Shorten(this GameBoard board) =>
        board.Render().Replace(Clockwise, ">", StringComparison.Ordinal).Replace(Anticlockwise, "<", StringComparison.Ordinal);

    /// <summary>Runs one turn's shift on the game clock and gives its answer.</summary>
    public static bool Shift(this GameBoard board) => board.Await(() => board.transporterController.UpdateTransporter(board));

    /// <summary>The cells whose piece says it stands somewhere else.</summary>
    public static IEnumerable<string> MisplacedPieces(this GameBoard board)
    {
        for (var index = 0; index < board.tiles.Count; index++)
        {
            if (board.tiles[index] is { } piece && piece.x + (piece.y * board.level.width) != index)
            {
                yield return "cell " + index + " holds a piece at (" + piece.x + ", " + piece.y + ")";
            }
        }
    }

    /// <summary>The "Move" lines the conveyors logged.</summary>
    public static List<string> LoggedMoves(this HeadlessBoard headless) =>
        [.. headless.Runtime.RecordedLog!.Lines.Where(line => line.StartsWith("Move ", StringComparison.Ordinal))];

    private static string ExpandToken(string token) => token[^1] switch
    {
        '>' => token[..^1] + Clockwise,
        '<' => token[..^1] + Anticlockwise,
        _ => token,
    };
}
