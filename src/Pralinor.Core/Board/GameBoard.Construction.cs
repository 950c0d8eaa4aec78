using Assets.Sugarloom3Kit.Common.Mechanics;

namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    private readonly BoardServices services;

    /// <summary>
    /// Creates the board with its mechanic registry, detectors and pools. Nothing of a level exists until
    /// <see cref="LoadLevel"/>; the pools create their instances in <see cref="InitializeObjectPools"/>.
    /// </summary>
    public GameBoard(BoardServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        this.services = services;
        effects = services.effects;
        tilePool = new TilePool(services.poolSizes);
        fxPool = new FxPool(EffectNames.All(), services.poolSizes.effectsPerName);
        GameMechanics = services.createMechanics();
        if (GameMechanics.Length != MechanicRegistry.Count)
        {
            throw new InvalidOperationException(
                "The mechanic registry has " + GameMechanics.Length + " slots instead of " + MechanicRegistry.Count + ".");
        }
    }

    /// <summary>Lets every piece and effect pool pre-create its instances; called once when the game scene starts.</summary>
    public void InitializeObjectPools()
    {
        tilePool.Initialize();
        fxPool.Initialize();
    }
}
