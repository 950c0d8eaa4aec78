/*
 * Ties the shared generator base to one block type and supplies its candy through the inherited
 * striped helper.
 */
using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>The bonus generator (types 25–27): its candies become striped candies.</summary>
public sealed class BonusGeneratorGameMechanic : BaseBonusGeneratorGameMechanic
{
    public BonusGeneratorGameMechanic()
        : base(SpecialBlockType.BonusGenerator)
    {
    }

    /// <summary>
    /// Ignores n, so odd values also give stripes, unlike in the double generator.
    /// </summary>
    protected override Candy CreateSpecialCandy(GameBoard gameBoard, int x, int y, CandyColor color, int n) =>
        CreateStripedCandy(gameBoard, x, y, color);
}
