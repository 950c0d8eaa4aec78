namespace Pralinor.Game.Common;

/// <summary>The advertising requests the board makes to have offers ready in time.</summary>
public interface IBoardAdvertising
{
    void PreloadInterstitial();

    bool IsRewardedVideoAvailable();
}
