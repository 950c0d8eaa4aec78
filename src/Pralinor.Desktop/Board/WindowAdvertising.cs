using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>
/// The window's advertising until the house advertisements exist: nothing to preload and no rewarded video,
/// so offers that need one stay hidden.
/// </summary>
internal sealed class WindowAdvertising : IBoardAdvertising
{
    public void PreloadInterstitial()
    {
    }

    public bool IsRewardedVideoAvailable() => false;
}
