namespace Pralinor.Game.Common;

/// <summary>
/// T shapes of five or more. Anchors stop one column short of the right edge, so a T whose anchor would be the
/// last column is not found from there.
/// </summary>
public sealed class TshapedMatchDetector : ShapeMatchDetector
{
    private static readonly ShapePattern[] Patterns =
    [
        // Bar in the anchor's column, stem to the right.
        new([(1, 0), (2, 0), (0, -1), (0, 1)], [(3, 0, 1, 0), (0, -2, 0, -1), (0, 2, 0, 1)]),
        // Bar two columns to the right, stem to the left ending at the anchor.
        new([(1, 0), (2, 0), (2, -1), (2, 1)], [(-1, 0, -1, 0), (2, -2, 0, -1), (2, 2, 0, 1)]),
        // Bar in the anchor's row, stem up.
        new([(-1, 0), (1, 0), (0, -1), (0, -2)], [(-2, 0, -1, 0), (2, 0, 1, 0), (0, -3, 0, -1)]),
        // Bar in the anchor's row, stem down.
        new([(-1, 0), (1, 0), (0, 1), (0, 2)], [(-2, 0, -1, 0), (2, 0, 1, 0), (0, 3, 0, 1)]),
    ];

    public TshapedMatchDetector()
        : base(MatchType.TShaped, Patterns)
    {
    }

    protected override int AnchorColumnLimit(int width) => width - 1;
}
