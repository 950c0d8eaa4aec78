namespace Pralinor.Game.Common;

/// <summary>The headless advertising layer: counts the board's requests and answers with a set availability.</summary>
public sealed class RecordingBoardAdvertising : IBoardAdvertising
{
    public int interstitialPreloads;
    public int rewardedVideoQueries;
    public bool rewardedVideoAvailable;

    public void PreloadInterstitial() => interstitialPreloads++;

    public bool IsRewardedVideoAvailable()
    {
        rewardedVideoQueries++;
        return rewardedVideoAvailable;
    }
}
