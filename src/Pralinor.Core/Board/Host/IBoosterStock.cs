namespace Pralinor.Game.Common;

/// <summary>The player's booster inventory, kept in the store under "num_boosters_{0}".</summary>
public interface IBoosterStock
{
    /// <summary>The stored count of that booster; raw, so a count below zero comes back as it is.</summary>
    int GetBoosters(BoosterType type);

    /// <summary>Stores the count durably before returning.</summary>
    void SetBoosters(BoosterType type, int count);
}
