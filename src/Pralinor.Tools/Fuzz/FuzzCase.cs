namespace Pralinor.Tools.Fuzz;

/// <summary>One damaged file and what became of it; <see cref="Detail"/> says what went wrong for a crash or a hang.</summary>
internal sealed record FuzzCase(int Seed, string Resource, FuzzVerdict Verdict, string? Detail);
