namespace Pralinor.Core;

/// <summary>One thing wrong with a content file, for the people who make levels.</summary>
public sealed record ContentProblem(string File, string Problem)
{
    public override string ToString() => File + ": " + Problem;
}
