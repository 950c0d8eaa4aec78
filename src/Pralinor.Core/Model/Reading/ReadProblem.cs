namespace Pralinor.Core;

/// <summary>
/// Raised inside the reader where only the problem is known; the top of the read adds the resource name and
/// the document path and turns it into a <see cref="GameDataException"/>.
/// </summary>
internal sealed class ReadProblem(string problem) : Exception(problem);
