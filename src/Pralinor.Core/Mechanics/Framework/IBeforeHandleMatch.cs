using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>Acts before every match pass of a cascade.</summary>
public interface IBeforeHandleMatch
{
#pragma warning disable IDE1006 // a given name of the game
    void onBeforeHandleMatch(GameBoard gameBoard);
#pragma warning restore IDE1006
}
