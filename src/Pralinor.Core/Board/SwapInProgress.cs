namespace Pralinor.Game.Common;

/// <summary>
/// The player's swap as the board sees it: whether a swap animation is under way (input waits for it to end) and
/// the axis of the last swap, which decides the stripes of a four-match it earns. The axis outlives the animation
/// on purpose: a cascade after the swap still reads it.
/// </summary>
internal sealed class SwapInProgress
{
    /// <summary>True from <see cref="BeginAnimation"/> until <see cref="EndAnimation"/>.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>The axis of the last recorded swap; horizontal before the first.</summary>
    public GameBoard.SwapDirection Axis { get; private set; }

    /// <summary>A swap animation has started.</summary>
    public void BeginAnimation() => IsAnimating = true;

    /// <summary>The swap animation is over (or forgotten by a level reset).</summary>
    public void EndAnimation() => IsAnimating = false;

    /// <summary>Remembers the axis of the swap just made.</summary>
    public void RecordAxis(GameBoard.SwapDirection axis) => Axis = axis;
}
