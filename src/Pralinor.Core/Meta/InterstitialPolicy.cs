using Pralinor.Game.Common;

namespace Pralinor.Core.Meta;

/// <summary>
/// When an interstitial is shown: before the next level after a win, and before a retry after a loss. Each
/// decision also keeps its stored counter up to date, so it is asked exactly once per win or per retry.
/// </summary>
public sealed class InterstitialPolicy(PlayerData playerData, GameConfiguration configuration)
{
    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));
    private readonly GameConfiguration configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    /// <summary>
    /// Decides on the interstitial before level <paramref name="level"/> (the won level + 1), called once by the win
    /// popup on its way to the next level. Never before a level that starts with a tutorial or right after the rate
    /// prompt (<paramref name="disableAds"/>), and then the counter is left alone. Past <c>interstitialEveryLevel</c>
    /// every level but each third; past <c>interstitialAdStartLevelAndroid</c> one, then none for
    /// <c>interstitialAdGap</c> levels ("interstitial_skiped_levels" counts them); before that none, counted too.
    /// </summary>
    public bool ShowAfterWin(int level, bool disableAds, bool levelStartsWithTutorial)
    {
        if (disableAds || levelStartsWithTutorial)
        {
            return false;
        }

        if (level > configuration.interstitialEveryLevel)
        {
            return level % 3 != 0;
        }

        var skipped = playerData.InterstitialSkipedLevels;
        if (level > configuration.interstitialAdStartLevelAndroid && (skipped == 0 || skipped > configuration.interstitialAdGap))
        {
            playerData.InterstitialSkipedLevels = 1;
            return true;
        }

        playerData.InterstitialSkipedLevels = skipped + 1;
        return false;
    }

    /// <summary>
    /// Decides on the interstitial before retrying level <paramref name="level"/>, called once per press of the lose
    /// popup's retry button: only while interstitials load (<paramref name="canShowAd"/>), only on odd levels past
    /// <c>interstitialEveryLevel</c>, and only once per level in a row — a yes stores the level as "ReplayAdLevel".
    /// </summary>
    public bool ShowBeforeRetry(int level, bool canShowAd)
    {
        if (!canShowAd || level <= configuration.interstitialEveryLevel || level % 2 == 0 || playerData.ReplayAdLevel == level)
        {
            return false;
        }

        playerData.ReplayAdLevel = level;
        return true;
    }
}
