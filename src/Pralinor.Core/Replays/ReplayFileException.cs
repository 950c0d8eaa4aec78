namespace Pralinor.Core.Replays;

/// <summary>A replay file that cannot be read or written, naming the file and what is wrong with it.</summary>
public sealed class ReplayFileException : Exception
{
    public ReplayFileException(string path, string problem, Exception? innerException = null)
        : base(path + ": " + problem, innerException)
    {
        Path = path;
        Problem = problem;
    }

    public string Path { get; }

    /// <summary>What is wrong, without the file name.</summary>
    public string Problem { get; }
}
