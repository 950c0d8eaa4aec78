namespace Pralinor.Core.Platform;

/// <summary>An exception that escaped a game flow, posted work or a tween callback, with when it happened.</summary>
public sealed record FlowFault(Exception Exception, long Frame, double Time);
