/*
 * Measures text with the game's font in a hidden Raylib window to compare a no-break space with an
 * ordinary one; skipped when DISPLAY is unset or empty.
 */
using Pralinor.Desktop;
using Raylib_cs;

namespace Pralinor.Tests.Desktop;

[Collection("Raylib window")]
public class UiFontWindowTests
{
    [SkippableFact]
    public void A_no_break_space_is_as_wide_as_a_space()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        using var folder = new TemporaryFolder();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "ui font test");
        try
        {
            // Declared inside the try so that font and log are disposed before the finally closes
            // the window.
            using var log = DesktopLog.Open(folder.Path);
            using var font = UiFont.Load(log);

            var spaced = font.Measure("Bienvenue !", 30f).X;
            Assert.Equal(spaced, font.Measure("Bienvenue\u00A0!", 30f).X, 0.01f);
            // Proves the space has a width, since two zero-width spaces would also be equal.
            Assert.True(spaced > font.Measure("Bienvenue!", 30f).X + 5f);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
