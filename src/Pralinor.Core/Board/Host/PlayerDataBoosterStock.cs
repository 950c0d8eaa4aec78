/*
 * Forwards booster reads and writes to the given PlayerData and keeps no count of its own.
 */
using Pralinor.Core.Meta;

namespace Pralinor.Game.Common;

/// <summary>The booster inventory of the player's saved progress.</summary>
public sealed class PlayerDataBoosterStock(PlayerData playerData) : IBoosterStock
{
    /// <summary>
    /// A null argument fails at construction, not at the first read or write.
    /// </summary>
    private readonly PlayerData playerData = playerData ?? throw new ArgumentNullException(nameof(playerData));

    public int GetBoosters(BoosterType type) => playerData.GetBoosters(type);

    public void SetBoosters(BoosterType type, int count) => playerData.SetBoosters(type, count);
}
