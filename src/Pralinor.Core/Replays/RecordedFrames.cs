namespace Pralinor.Core.Replays;

/// <summary>
/// <see cref="Count"/> consecutive frames each lasting <see cref="Microseconds"/>. The clock counts whole microseconds,
/// so this is exactly what the frames advanced it by. A headless host may write a fast-forward jump as one long frame.
/// </summary>
public sealed record RecordedFrames(long Count, long Microseconds);
