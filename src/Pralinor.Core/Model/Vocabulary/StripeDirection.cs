namespace Pralinor.Game.Common;

/// <summary>Direction of a striped candy's stripes: a horizontal one clears its row, a vertical one its column.</summary>
public enum StripeDirection
{
    Horizontal = 0,
    Vertical = 1,
}
