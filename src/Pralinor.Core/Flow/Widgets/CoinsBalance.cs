using System.Globalization;
using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// The coin balance on a pill at the top of the map: it shows the account's balance when made and follows every
/// change the account publishes, until it is disposed.
/// </summary>
public sealed class CoinsBalance : IDisposable
{
    public const string PillPicture = "Map/CoinsPill";

    public static readonly Vector2 PillSize = new(230f, 70f);

    private readonly IDisposable subscription;

    public CoinsBalance(CanvasGroup group, CoinsSystem coinsSystem, Vector2 position, ViewNode parent)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(coinsSystem);
        pill = group.Add(PillPicture, position, PillSize, parent);
        coinIcon = group.Add(FlowPictureNames.Coin, new Vector2(-(PillSize.X / 2f) + 30f, 0f), new Vector2(62f, 62f), pill);
        balanceText = group.Add(null, new Vector2(24f, 0f), new Vector2(PillSize.X - 80f, 56f), pill);
        Show(coinsSystem.Coins);
        subscription = coinsSystem.CoinsChanged.Subscribe(Show);
    }

    public readonly ViewNode pill;
    public readonly ViewNode coinIcon;
    public readonly ViewNode balanceText;

    public void Dispose() => subscription.Dispose();

    private void Show(int coins) => balanceText.Text = coins.ToString("N0", CultureInfo.InvariantCulture);
}
