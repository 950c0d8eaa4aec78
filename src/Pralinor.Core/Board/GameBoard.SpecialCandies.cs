using System.Numerics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>Puts a new horizontally striped candy into the cell (see <see cref="PutSpecialCandy{T}"/>).</summary>
    public StripedCandy CreateHorizontalStripedTile(int x, int y, CandyColor color) =>
        PutSpecialCandy(tilePool.GetStripedCandyPool(color, StripeDirection.Horizontal).Get(), x, y);

    /// <summary>Puts a new vertically striped candy into the cell (see <see cref="PutSpecialCandy{T}"/>).</summary>
    public StripedCandy CreateVerticalStripedTile(int x, int y, CandyColor color) =>
        PutSpecialCandy(tilePool.GetStripedCandyPool(color, StripeDirection.Vertical).Get(), x, y);

    /// <summary>Puts a new wrapped candy into the cell (see <see cref="PutSpecialCandy{T}"/>).</summary>
    public WrappedCandy CreateWrappedTile(int x, int y, CandyColor color) =>
        PutSpecialCandy(tilePool.GetWrappedCandyPool(color).Get(), x, y);

    /// <summary>Puts a new colour bomb into the cell (see <see cref="PutSpecialCandy{T}"/>).</summary>
    public ColorBomb CreateColorBomb(int x, int y) => PutSpecialCandy(tilePool.colorBombPool.Get(), x, y);

    /// <summary>Plays the spawn effect at a point.</summary>
    public void CreateSpawnParticles(Vector3 position) => fxPool.Show(EffectNames.SpawnParticles, position);

    /// <summary>
    /// Stores a freshly taken special candy in the cell, returning whatever piece stood there to its pool, and
    /// plays the spawn effect. Used by match resolution, combos, boosters, generators and awarding.
    /// </summary>
    private T PutSpecialCandy<T>(T candy, int x, int y)
        where T : Tile
    {
        if (GetTile(x, y) is { } previous)
        {
            previous.ReturnToPool();
            SetTile(null, x, y);
        }

        Prepare(candy, x, y);
        var position = GetCellPosition(x, y);
        candy.view.Position = position;
        SetTile(candy, x, y);
        CreateSpawnParticles(position);
        return candy;
    }
}
