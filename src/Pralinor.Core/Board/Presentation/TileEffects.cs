namespace Pralinor.Game.Common;

/// <summary>
/// Which effect a block or collectable shows when it explodes. Presentation data: a kind without an entry shows
/// no effect. Every name must be one of <see cref="EffectNames"/>.
/// </summary>
public sealed class TileEffects
{
    public readonly Dictionary<SpecialBlockType, string> specialBlockExplosions = new(EffectNames.SpecialBlockExplosions);
    public readonly Dictionary<CollectableType, string> collectableExplosions = new(EffectNames.CollectableExplosions);

    public string? GetSpecialBlockExplosion(SpecialBlockType type) => specialBlockExplosions.GetValueOrDefault(type);

    public string? GetCollectableExplosion(CollectableType type) => collectableExplosions.GetValueOrDefault(type);
}
