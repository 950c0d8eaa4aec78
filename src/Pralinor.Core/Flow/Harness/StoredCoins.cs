using Pralinor.Core.Meta;

namespace Pralinor.Game.Scenes;

/// <summary>A coin account straight on the stored balance, for headless runs.</summary>
public sealed class StoredCoins(PlayerData playerData) : IFlowCoins
{
    public int Coins => playerData.Coins;

    public event Action<int>? CoinsChanged;

    public void BuyCoins(int amount) => Change(playerData.Coins + amount);

    public void SpendCoins(int amount) => Change(Math.Max(0, playerData.Coins - amount));

    private void Change(int balance)
    {
        playerData.Coins = balance;
        CoinsChanged?.Invoke(balance);
    }
}
