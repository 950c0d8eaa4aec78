namespace Pralinor.Game.Common;

/// <summary>Runs of three or more down each column, top to bottom, columns left to right.</summary>
public sealed class VerticalMatchDetector : LineMatchDetector
{
    public VerticalMatchDetector()
        : base(MatchType.Vertical, alongRows: false)
    {
    }
}
