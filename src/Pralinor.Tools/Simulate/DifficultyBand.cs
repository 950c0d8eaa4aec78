using Pralinor.Game.Common;

namespace Pralinor.Tools.Simulate;

/// <summary>A target range of win rate, 0 to 1.</summary>
internal sealed record DifficultyBand(double Min, double Max)
{
    /// <summary>
    /// Inside when the whole confidence interval is in the band (the level is there with that confidence), outside
    /// when the win rate itself is not, and on an edge when only more plays or a small change can tell.
    /// </summary>
    public BandVerdict Judge(PlayTally tally)
    {
        ArgumentNullException.ThrowIfNull(tally);
        var (low, high) = tally.WinRateInterval;
        return low >= Min && high <= Max ? BandVerdict.Inside
            : tally.WinRate < Min || tally.WinRate > Max ? BandVerdict.Outside
            : BandVerdict.OnEdge;
    }
}
