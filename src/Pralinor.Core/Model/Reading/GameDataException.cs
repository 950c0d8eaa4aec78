namespace Pralinor.Core;

/// <summary>
/// A level or configuration resource that cannot be read: missing, malformed, or not fitting the stored
/// classes. It is the only error the reader raises, and no partly read object is ever handed out with it.
/// </summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string resourceName, string problem, string? jsonPath = null, long? lineNumber = null, Exception? innerException = null)
        : base(resourceName + ": " + Locate(problem, jsonPath, lineNumber), innerException)
    {
        ResourceName = resourceName;
        Problem = problem;
        JsonPath = jsonPath;
        LineNumber = lineNumber;
    }

    /// <summary>The resource that failed, such as "Levels/12".</summary>
    public string ResourceName { get; }

    /// <summary>What is wrong, without the resource and location.</summary>
    public string Problem { get; }

    /// <summary>Where in the document the problem is, such as "$.tiles[3].type", when known.</summary>
    public string? JsonPath { get; }

    /// <summary>The 1-based line of the problem, when the parser reported one.</summary>
    public long? LineNumber { get; }

    /// <summary>The problem with its place in the document, without the resource name.</summary>
    public string Detail => Locate(Problem, JsonPath, LineNumber);

    private static string Locate(string problem, string? jsonPath, long? lineNumber)
    {
        var text = problem;
        if (jsonPath is not null)
        {
            text += " (at " + jsonPath + ")";
        }

        if (lineNumber is not null)
        {
            text += " (line " + lineNumber + ")";
        }

        return text;
    }
}
