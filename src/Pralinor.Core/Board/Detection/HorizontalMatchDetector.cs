namespace Pralinor.Game.Common;

/// <summary>Runs of three or more along each row, left to right, rows top to bottom.</summary>
public sealed class HorizontalMatchDetector : LineMatchDetector
{
    public HorizontalMatchDetector()
        : base(MatchType.Horizontal, alongRows: true)
    {
    }
}
