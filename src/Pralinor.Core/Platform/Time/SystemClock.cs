// This is the one file allowed to read the machine's clock; everything else asks an IClock, so tests can set the date.
#pragma warning disable RS0030

namespace Pralinor.Core.Platform;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}
