using Assets.Sugarloom3Kit.Common.Mechanics;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Mechanics;

public class MechanicQueriesTests
{
    /// <summary>
    /// The recording mechanics of one test share this list; xUnit creates the class anew for each
    /// test, so it starts empty.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void The_first_claimant_in_registry_order_answers_and_empty_slots_are_skipped()
    {
        var first = new RecordingMechanic("first", log) { elements = [ElementType.Ice] };
        var second = new RecordingMechanic("second", log) { elements = [ElementType.Ice, ElementType.Honey] };
        // Both mechanics claim Ice, so slot 3 must win over slot 10, while Honey falls through to
        // the second. The unused slots before and between them are null and have to be passed
        // over.
        var registry = Registry((3, first), (10, second));

        Assert.Same(first, registry.FirstClaimant<IElementGameMechanic>(new LevelTile { elementType = ElementType.Ice }));
        Assert.Same(second, registry.FirstClaimant<IElementGameMechanic>(new LevelTile { elementType = ElementType.Honey }));
        Assert.Null(registry.FirstClaimant<IElementGameMechanic>(new LevelTile { elementType = ElementType.Syrup1 }));
        Assert.Null(registry.FirstClaimant<IElementGameMechanic>((LevelTile?)null));
        Assert.Equal([first, second], registry.EachWith<IAfterLevelReset>());
    }

    [Fact]
    public void The_board_asks_any_mechanic_about_ice_obstacles_and_complex_obstacles()
    {
        var ice = new RecordingMechanic("ice", log) { elements = [ElementType.Ice], isIce = true };
        var marshmallow = new RecordingMechanic("marshmallow", log)
        {
            blocks = [SpecialBlockType.Marshmallow2], isObstacle = true, complexObstacle = true,
        };
        // Cells are (column, row) from the top left: the ice lies under the Y at (2, 1),
        // Marshmallow2 is at (1, 0), and the Chocolate at (1, 1) is a block that neither mechanic
        // claims.
        var board = HeadlessBoard.Load(
            () => TextGrid.Parse("R [Marshmallow2] G\nB [Chocolate] Y@Ice"),
            1,
            createMechanics: () => Registry((0, ice), (2, marshmallow))).Board;

        Assert.True(board.isIce(board.GetLevelTile(2, 1)));
        Assert.False(board.isIce(board.GetLevelTile(0, 0)));
        Assert.True(board.isObstacle(board.GetTile(1, 0)));
        Assert.False(board.isObstacle(board.GetTile(1, 1)));
        Assert.True(board.isComplexObstacle(board.GetTile(1, 0)));
        Assert.False(board.isComplexObstacle(board.GetTile(0, 0)));
    }

    [Fact]
    public void The_gravity_delay_is_the_largest_one_and_zero_without_any()
    {
        var registry = Registry(
            (13, new RecordingMechanic("a", log) { DelayAfterDestroy = 0.4f }),
            (14, new RecordingMechanic("b", log) { DelayAfterDestroy = 0.9f }));

        // The largest delay counts, not the sum (1.3) or the first one found (0.4).
        Assert.Equal(0.9f, registry.MaxDelayAfterDestroy());
        Assert.Equal(0f, MechanicRegistry.CreateAll().MaxDelayAfterDestroy());
    }

    [Fact]
    public void A_registry_of_the_wrong_size_is_refused()
    {
        // The size is checked while the board loads, so the error comes before any play. The case
        // works only while MechanicRegistry.Count is not 30.
        var error = Assert.Throws<InvalidOperationException>(() =>
            HeadlessBoard.Load(() => TextGrid.Parse("R G B"), 1, createMechanics: () => new IGameMechanic?[30]));

        Assert.Contains("30 slots", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds an array of the size the board demands, with null in the slots not named. If a slot
    /// is given twice the later entry wins, and a number outside the array throws.
    /// </summary>
    internal static IGameMechanic?[] Registry(params (int slot, IGameMechanic mechanic)[] entries)
    {
        var registry = new IGameMechanic?[MechanicRegistry.Count];
        foreach (var (slot, mechanic) in entries)
        {
            registry[slot] = mechanic;
        }

        return registry;
    }
}
