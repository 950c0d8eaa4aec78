namespace Pralinor.Core.Editor;

/// <summary>What saving the edited level did: where the file went, and why it went there.</summary>
/// <param name="Path">The file written, or null when nothing could be written.</param>
/// <param name="IsDraft">Whether the level had problems and was kept as a draft beside the levels, not as a level.</param>
/// <param name="Message">One line for the level maker.</param>
public sealed record SaveOutcome(string? Path, bool IsDraft, string Message);
