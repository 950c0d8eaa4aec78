namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The one place that lists the board's mechanics. Each mechanic class is created here in its
/// <see cref="MechanicSlot"/>; a slot whose mechanic is not written yet stays null and every query skips it.
/// </summary>
public static class MechanicRegistry
{
    /// <summary>The number of slots of the registry.</summary>
    public const int Count = 31;

    /// <summary>Creates one instance of every mechanic, in registry order; called once when a board is created.</summary>
    public static IGameMechanic?[] CreateAll()
    {
        var mechanics = new IGameMechanic?[Count];
        // New mechanics are added here as: mechanics[(int)MechanicSlot.IceGameMechanic] = new IceGameMechanic();
        mechanics[(int)MechanicSlot.IceGameMechanic] = new IceGameMechanic();
        mechanics[(int)MechanicSlot.PoisonedIceGameMechanic] = new PoisonedIceGameMechanic();
        mechanics[(int)MechanicSlot.MarshmallowGameMechanic] = new MarshmallowGameMechanic();
        mechanics[(int)MechanicSlot.HoneycombGameMechanic] = new HoneycombGameMechanic();
        mechanics[(int)MechanicSlot.KeyPathGameMechanic] = new KeyPathGameMechanic();
        mechanics[(int)MechanicSlot.LampGameMechanic] = new LampGameMechanic();
        mechanics[(int)MechanicSlot.SyrupGameMechanic] = new SyrupGameMechanic();
        mechanics[(int)MechanicSlot.HoneyGameMechanic] = new HoneyGameMechanic();
        mechanics[(int)MechanicSlot.ChocolateGameMechanic] = new ChocolateGameMechanic();
        mechanics[(int)MechanicSlot.MultilayerBlockGameMechanic] = new MultilayerBlockGameMechanic();
        mechanics[(int)MechanicSlot.RainbowTileGameMechanic] = new RainbowTileGameMechanic();
        return mechanics;
    }
}
