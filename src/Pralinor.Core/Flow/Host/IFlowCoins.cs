namespace Pralinor.Game.Scenes;

/// <summary>The coin account as the popups use it: the only way the balance changes.</summary>
public interface IFlowCoins
{
    int Coins { get; }

    void BuyCoins(int amount);

    void SpendCoins(int amount);

    /// <summary>Raised on the game thread with the new balance after every change.</summary>
    event Action<int>? CoinsChanged;
}
