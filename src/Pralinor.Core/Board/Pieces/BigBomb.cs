using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.Common;

/// <summary>
/// The parent of a 2×2 block: one piece outside the grid, drawn over the block's four cells, that counts the
/// hits the block has taken. Its charge points show the hits still needed; its <see cref="SpecialBlock.countedAsDestroyed"/>
/// flag is the block's charge lock for the current turn.
/// </summary>
public sealed class BigBomb : SpecialBlock
{
    /// <summary>The drawing order of the charge points, over the block's picture.</summary>
    public const int ActivationPointSortingOrder = 1;

    /// <summary>The picture of a charge point that still waits for its hit.</summary>
    public const string ActivationPointPicture = "block_charge_point";

#pragma warning disable IDE1006 // a given name of the game
    private int _step;
#pragma warning restore IDE1006

    public BigBomb(int activationPoints)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(activationPoints, 1);
        ActivationPoints = new ViewNode[activationPoints];
        for (var i = 0; i < activationPoints; i++)
        {
            ActivationPoints[i] = new ViewNode(ActivationPointPicture)
            {
                Parent = view,
                Owner = this,
                HitTestable = false,
                SortingOrder = ActivationPointSortingOrder,
            };
        }

        // The pointer reaches the cells under the block, which are the pieces of the grid.
        view.HitTestable = false;
    }

    /// <summary>The charge-point markers in order; their number is the number of hits that fill the block.</summary>
    public ViewNode[] ActivationPoints { get; }

    /// <summary>The four cell pieces: top-left, top-right, bottom-left, bottom-right.</summary>
    public readonly List<Linker4x4> Tiles = new(4);

    /// <summary>The hits taken so far.</summary>
    public int Step => _step;

    /// <summary>True once every charge point has been used up.</summary>
    public bool IsFull => Step >= ActivationPoints.Length;

    /// <summary>Where the marker that the last hit used up is drawn; the first marker before any hit.</summary>
    public Vector3 CurrentStepPosition =>
        ActivationPoints[Math.Max(0, Math.Min(Step, ActivationPoints.Length) - 1)].WorldPosition;

    /// <summary>Stores the hits taken and shows exactly the markers of the hits still needed.</summary>
    public void SetStep(int step)
    {
        _step = step;
        for (var i = 0; i < ActivationPoints.Length; i++)
        {
            ActivationPoints[i].Visible = i >= step;
        }
    }

    public void ResetBombState() => SetStep(0);

    public void NextStep() => SetStep(Step + 1);

    /// <summary>
    /// Centres the block on <paramref name="centre"/> over its 2×2 cells of pitch <paramref name="cell"/> and lays
    /// the charge points out in a row along its lower edge, so each hit visibly puts one out.
    /// </summary>
    public void Place(Vector3 centre, Vector2 cell)
    {
        view.Position = centre;
        view.Size = cell * 2f;
        var count = ActivationPoints.Length;
        for (var i = 0; i < count; i++)
        {
            var marker = ActivationPoints[i];
            marker.Size = cell * 0.34f;
            marker.Position = new Vector3((i - ((count - 1) / 2f)) * cell.X * 0.42f, -cell.Y * 0.62f, 0f);
        }
    }

    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        Tiles.Clear();
        ResetBombState();
    }
}
