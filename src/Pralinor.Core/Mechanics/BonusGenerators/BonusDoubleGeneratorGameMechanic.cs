using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>The bonus double generator (types 31–33): its candies become striped and wrapped candies in turn, striped first.</summary>
public sealed class BonusDoubleGeneratorGameMechanic : BaseBonusGeneratorGameMechanic
{
    public BonusDoubleGeneratorGameMechanic()
        : base(SpecialBlockType.BonusDoubleGenerator)
    {
    }

    protected override Candy CreateSpecialCandy(GameBoard gameBoard, int x, int y, CandyColor color, int n) =>
        n % 2 == 0 ? CreateStripedCandy(gameBoard, x, y, color) : gameBoard.CreateWrappedTile(x, y, color);
}
