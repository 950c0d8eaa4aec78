using Pralinor.Game.Common;
using MatchType = Pralinor.Game.Common.MatchType;

namespace Pralinor.Tests.Board;

/// <summary>Small helpers that keep board tests readable as pictures.</summary>
internal static class BoardFixtures
{
    public static GameBoard Grid(string text, int seed = 1) => HeadlessBoard.FromText(text, seed).Board;

    /// <summary>A match as its kind letter and its cells in order, e.g. "H 0,0 1,0 2,0".</summary>
    public static string Describe(Match match) =>
        KindLetter(match.type) + " " + string.Join(" ", match.tiles.Select(tile => tile.x + "," + tile.y));

    public static string[] Describe(IEnumerable<Match> matches) => [.. matches.Select(Describe)];

    /// <summary>A swap as its two cells, e.g. "0,0-1,0".</summary>
    public static string Describe(GameBoard.Swap swap) =>
        swap.tileA.x + "," + swap.tileA.y + "-" + swap.tileB.x + "," + swap.tileB.y;

    private static string KindLetter(MatchType type) => type switch
    {
        MatchType.Horizontal => "H",
        MatchType.Vertical => "V",
        MatchType.TShaped => "T",
        _ => "L",
    };
}
