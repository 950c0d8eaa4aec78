using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>The bonus bomb generator (types 28–30): its candies become wrapped candies.</summary>
public sealed class BonusBombGeneratorGameMechanic : BaseBonusGeneratorGameMechanic
{
    public BonusBombGeneratorGameMechanic()
        : base(SpecialBlockType.BonusBombGenerator)
    {
    }

    protected override Candy CreateSpecialCandy(GameBoard gameBoard, int x, int y, CandyColor color, int n) =>
        gameBoard.CreateWrappedTile(x, y, color);
}
