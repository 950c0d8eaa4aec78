namespace Pralinor.Game.Common;

/// <summary>L shapes of five or more, the anchor being the corner.</summary>
public sealed class LshapedMatchDetector : ShapeMatchDetector
{
    private static readonly ShapePattern[] Patterns =
    [
        // Arms right and down.
        new([(1, 0), (2, 0), (0, 1), (0, 2)], [(3, 0, 1, 0), (0, 3, 0, 1)]),
        // Arms right and up.
        new([(1, 0), (2, 0), (0, -1), (0, -2)], [(3, 0, 1, 0), (0, -3, 0, -1)]),
        // Arms left and down.
        new([(-1, 0), (-2, 0), (0, 1), (0, 2)], [(-3, 0, -1, 0), (0, 3, 0, 1)]),
        // Arms left and up.
        new([(-1, 0), (-2, 0), (0, -1), (0, -2)], [(-3, 0, -1, 0), (0, -3, 0, -1)]),
    ];

    public LshapedMatchDetector()
        : base(MatchType.LShaped, Patterns)
    {
    }

    protected override int AnchorColumnLimit(int width) => width;
}
