using Pralinor.Game.Common;

namespace Pralinor.Desktop.Board;

/// <summary>The window's tutorials until the tutorial catalogue exists: no level has one due.</summary>
internal sealed class WindowTutorials : IBoardTutorials
{
    public void StartLevelTutorials(GameBoard board) => ArgumentNullException.ThrowIfNull(board);
}
