using Pralinor.Desktop.Screens;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop;

/// <summary>Owns the native window and its frame loop; what it shows comes from the Core's data.</summary>
internal sealed class GameWindow(CommandLineOptions options, DesktopLog log)
{
    public const int DefaultWidth = 960;
    public const int DefaultHeight = 720;
    public const string Title = "Pralinor";

    /// <summary>Runs until the player closes the window (Esc or the close button) or the screenshot is written.</summary>
    public int Run()
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!IsWindowReady())
        {
            log.Error("The window could not be opened: is there a display with OpenGL 3.3?");
            return 1;
        }

        try
        {
            SetTargetFPS(60);
            SetExitKey(KeyboardKey.Escape);
            using var font = UiFont.Load(log);
            return Loop(CreateScreen(), font);
        }
        finally
        {
            CloseWindow();
        }
    }

    private int Loop(IWindowScreen screen, UiFont font)
    {
        var shownSeconds = 0.0;
        while (!WindowShouldClose())
        {
            shownSeconds += GetFrameTime();
            BeginDrawing();
            screen.Draw(font, new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight()));
            if (options.ScreenshotPath is { } path && shownSeconds >= options.ScreenshotDelaySeconds)
            {
                var summary = FrameCapture.Save(path);
                EndDrawing();
                log.Info($"Screenshot written to {path}.");
                if (options.FrameReport)
                {
                    Console.WriteLine(summary.ToReportLine(screen.Name));
                }

                return 0;
            }

            EndDrawing();
        }

        return 0;
    }

    private IWindowScreen CreateScreen() =>
        StartScreen.Create(options.LevelNumber, options.Seed ?? Random.Shared.Next(), log);
}
