namespace Pralinor.Game.Common;

/// <summary>A playable cell that starts without a piece; the first refill fills it.</summary>
public sealed class EmptyTile : LevelTile
{
}
