using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// The 2×2 syrup generator: charged once per turn by hits on its cells; the last charge removes it and lays syrup
/// on every free cell of the 4×4 square around and under it, and the level's syrup goal asks for that syrup too.
/// </summary>
public sealed class SyrupGeneratorGameMechanic : TwoByTwoBlockMechanic
{
    public SyrupGeneratorGameMechanic()
        : base(SpecialBlockType.SyrupGenerator)
    {
    }

#pragma warning disable IDE1006 // a given name of the game
    /// <summary>A generator fired since the delay after destroy was last read.</summary>
    public bool syrupGeneratorActivated => Fired;
#pragma warning restore IDE1006

    protected override string ChargeEffect => EffectNames.SyrupGeneratorParticles;

    protected override string FiringEffect => EffectNames.SyrupGeneratorActivationParticles;

    /// <summary>
    /// Syrup on every cell of the square one cell beyond the block on each side that is on the board, not a hole and
    /// has no layer; each raises the first syrup goal by one, and the goal display shows the new amounts.
    /// </summary>
    protected override void Release(GameBoard gameBoard, in Firing firing)
    {
        var goal = GeneratedLayer.FirstGoalFor(gameBoard, ElementType.Syrup1);
        var width = gameBoard.level.width;
        for (var x = firing.Left - 1; x <= firing.Left + 2; x++)
        {
            for (var y = firing.Top - 1; y <= firing.Top + 2; y++)
            {
                if (gameBoard.GetLevelTile(x, y) is not { } stored || stored is HoleTile || stored.elementType != ElementType.None)
                {
                    continue;
                }

                GeneratedLayer.Put(gameBoard, x + (y * width), ElementType.Syrup1);
                if (goal is not null)
                {
                    goal.amount++;
                }
            }
        }

        gameBoard.UpdateGoalDisplay();
    }
}
