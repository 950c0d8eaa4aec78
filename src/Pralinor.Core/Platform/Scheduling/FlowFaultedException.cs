namespace Pralinor.Core.Platform;

/// <summary>Thrown by the headless runners when a flow failed while they ran the game, so tests and tools stop at the fault.</summary>
public sealed class FlowFaultedException : Exception
{
    public FlowFaultedException()
    {
    }

    public FlowFaultedException(string message)
        : base(message)
    {
    }

    public FlowFaultedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
