namespace Pralinor.Desktop.Screens;

/// <summary>What a board screen needs from the window before it draws: the screen's pixel size and the sound output.</summary>
internal sealed record BoardHost(Func<(int Width, int Height)> ScreenSize, Action<string> PlaySound);
