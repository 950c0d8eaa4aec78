namespace Pralinor.Desktop.Screens;

/// <summary>What the level's board display needs from the window: the screen's pixel size and the sound output.</summary>
internal sealed record BoardHost(Func<(int Width, int Height)> ScreenSize, Action<string> PlaySound);
