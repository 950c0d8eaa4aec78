namespace Pralinor.Game.Common;

/// <summary>
/// The match records of one resolution pass, reused pass after pass: <see cref="StartPass"/> hands every record
/// out again, so a pass that finds the same number of matches as an earlier one allocates nothing.
/// </summary>
public sealed class MatchPool
{
    private readonly List<Match> records = [];
    private int used;

    /// <summary>Makes every record available again; matches of the previous pass must no longer be read.</summary>
    public void StartPass() => used = 0;

    /// <summary>An empty match of the given kind.</summary>
    public Match Take(MatchType type)
    {
        if (used == records.Count)
        {
            records.Add(new Match(type));
        }

        var match = records[used++];
        match.Reuse(type);
        return match;
    }
}
