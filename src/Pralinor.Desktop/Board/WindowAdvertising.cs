using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>
/// The single board screen's advertising: that screen shows no advertisements (the game flow's screen has the
/// house advertisements), so there is nothing to preload and no rewarded video, and offers that need one stay hidden.
/// </summary>
internal sealed class WindowAdvertising : IBoardAdvertising
{
    public void PreloadInterstitial()
    {
    }

    public bool IsRewardedVideoAvailable() => false;
}
