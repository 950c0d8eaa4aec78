namespace Pralinor.Core.Scripts;

/// <summary>A script step that could not be played; the message names the step and what the screen showed instead.</summary>
public sealed class FlowScriptException(string message) : Exception(message);
