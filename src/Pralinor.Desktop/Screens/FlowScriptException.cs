namespace Pralinor.Desktop.Screens;

/// <summary>A --script step that could not be played; the message names the step and what the screen showed instead.</summary>
internal sealed class FlowScriptException(string message) : Exception(message);
