namespace Pralinor.Tools.Fuzz;

/// <summary>What became of one damaged file.</summary>
internal enum FuzzVerdict
{
    /// <summary>The reader refused it with an error naming the file.</summary>
    RefusedByReader,

    /// <summary>It read, and the content checks refused it with an error naming the file.</summary>
    RefusedByChecks,

    /// <summary>It passed every check, and the board was built from it and played.</summary>
    Played,

    /// <summary>Something other than a clear error naming the file came out: a fault to mend.</summary>
    Crash,

    /// <summary>The board did not settle in its game-time bound, or the case did not end in its wall-clock bound.</summary>
    Hang,
}
