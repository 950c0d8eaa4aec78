using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Core.Platform;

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
        var views = new PoolViews(services.runtime.View, services.runtime.Tweens);
        tilePool = new TilePool(services.poolSizes, views, services.pieceSize);
        fxPool = new FxPool(
            EffectNames.All(), services.poolSizes.effectsPerName, views, services.runtime.Scheduler,
            services.poolSizes.effectSeconds);
        GameMechanics = services.createMechanics();
        if (GameMechanics.Length != MechanicRegistry.Count)
        {
            throw new InvalidOperationException(
                "The mechanic registry has " + GameMechanics.Length + " slots instead of " + MechanicRegistry.Count + ".");
        }

        SortMechanicsByCapability();
    }

    /// <summary>The clock, tweens, view nodes, log and random generator the board runs on.</summary>
    public GameRuntime Runtime => services.runtime;

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>The conveyors of the level in play, rebuilt by every level reset once the board exists.</summary>
    public Transporter transporterController { get; private set; } = new(new Level());
#pragma warning restore IDE1006

    // The scene's conveyor controller when it brings one (tests count its calls), else the level's own conveyors.
    private IBoardConveyor Conveyor => services.conveyor ?? transporterController;

    /// <summary>Lets every piece and effect pool pre-create its instances; called once when the game scene starts.</summary>
    public void InitializeObjectPools()
    {
        tilePool.Initialize();
        fxPool.Initialize();
    }
}
