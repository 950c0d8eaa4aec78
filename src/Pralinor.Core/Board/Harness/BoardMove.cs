namespace Pralinor.Game.Common;

/// <summary>A drag of the piece in (<see cref="FromX"/>, <see cref="FromY"/>) onto its neighbour; <see cref="IsCombo"/> when the pair makes a combo.</summary>
public readonly record struct BoardMove(int FromX, int FromY, int ToX, int ToY, bool IsCombo);
