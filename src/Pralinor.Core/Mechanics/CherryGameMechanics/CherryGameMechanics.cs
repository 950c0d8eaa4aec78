using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Cherries: untouched by hits, collected when one is the lowest piece of its column.</summary>
public sealed class CherryGameMechanics : BottomCollectableGameMechanic
{
    public CherryGameMechanics()
        : base(CollectableType.Cherry)
    {
    }
}
