namespace Pralinor.Desktop;

/// <summary>A command line the program cannot act on; the message says which argument is wrong.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
