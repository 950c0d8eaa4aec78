namespace Pralinor.Game.Scenes;

/// <summary>
/// One advertising event on the game thread: the placement of a rewarded video, or the new availability of
/// rewarded videos for <see cref="FlowAdEventKind.RewardedVideoAvailabilityChanged"/>.
/// </summary>
public readonly record struct FlowAdEvent(FlowAdEventKind Kind, string? Placement = null, bool Available = false);
