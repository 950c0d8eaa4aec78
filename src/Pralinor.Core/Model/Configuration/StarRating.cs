namespace Pralinor.Game.Common;

/// <summary>Stars of a won level by score, against the level's three thresholds.</summary>
public static class StarRating
{
    public static int For(int score, Level level)
    {
        if (score >= level.score3)
        {
            return 3;
        }

        if (score >= level.score2)
        {
            return 2;
        }

        return score >= level.score1 ? 1 : 0;
    }
}
