using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// The coin balance on a pill (at the top of the map, over the level's booster column, in the booster offer): it
/// shows the account's balance when made and follows every change the account publishes, until it is disposed.
/// </summary>
public sealed class CoinsBalance : IDisposable
{
    public const string PillPicture = "Map/CoinsPill";

    public static readonly Vector2 PillSize = new(230f, 70f);

    private readonly IDisposable subscription;

    /// <param name="group">The canvas group the pill's nodes belong to.</param>
    /// <param name="coinsSystem">The account whose balance is shown and followed.</param>
    /// <param name="position">The pill's centre, relative to <paramref name="parent"/>.</param>
    /// <param name="parent">The node the pill lies on.</param>
    /// <param name="size">The pill's size, <see cref="PillSize"/> when none is given; the coin and the number scale with its height.</param>
    public CoinsBalance(CanvasGroup group, CoinsSystem coinsSystem, Vector2 position, ViewNode parent, Vector2? size = null)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(coinsSystem);
        var pillSize = size ?? PillSize;
        var unit = pillSize.Y / PillSize.Y;
        pill = group.Add(PillPicture, position, pillSize, parent);
        coinIcon = group.Add(FlowPictureNames.Coin, new Vector2(-(pillSize.X / 2f) + (30f * unit), 0f), new Vector2(62f * unit), pill);
        balanceText = group.Add(null, new Vector2(24f * unit, 0f), new Vector2(pillSize.X - (80f * unit), 56f * unit), pill);
        Show(coinsSystem.Coins);
        subscription = coinsSystem.CoinsChanged.Subscribe(Show);
    }

    public readonly ViewNode pill;
    public readonly ViewNode coinIcon;
    public readonly ViewNode balanceText;

    public void Dispose() => subscription.Dispose();

    private void Show(int coins) => balanceText.Text = GroupedNumber.ForShownLanguage(coins);
}
