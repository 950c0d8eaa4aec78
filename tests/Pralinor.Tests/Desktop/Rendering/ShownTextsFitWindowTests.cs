using System.Globalization;
using Pralinor.Core.Meta;
using Pralinor.Desktop;
using Pralinor.Desktop.Rendering;
using Raylib_cs;

namespace Pralinor.Tests.Desktop.Rendering;

/// <summary>
/// Every text of every screen, in each language, measured with the window's own font on the node it is shown on:
/// it must fit there at a readable size, whole words on the lines its picture allows.
/// </summary>
[Collection("Raylib window")]
public sealed class ShownTextsFitWindowTests : IDisposable
{
    public static TheoryData<GameLanguage> Languages => [.. Enum.GetValues<GameLanguage>()];

    public void Dispose() => TranslatedText.SetLanguage(GameLanguage.English);

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Every_shown_text_fits_its_node_at_a_readable_size(GameLanguage language)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display (run under xvfb-run)");
        TranslatedText.SetLanguage(language);
        var shown = ScreenTour.Visit();
        // The tour reaches its screens: a consent, the end popups, the map's popups and the tutorials all showed text.
        Assert.True(shown.Select(text => text.Screen).Distinct().Count() > 30, "The tour saw too few screens.");

        var unreadable = new List<string>();
        using var folder = new TemporaryFolder();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "shown texts test");
        try
        {
            using var log = DesktopLog.Open(folder.Path);
            using var font = UiFont.Load(log);
            foreach (var text in shown)
            {
                // The 1280 × 720 canvas drawn one pixel per unit.
                var fitted = ViewRenderer.FitCanvasText(font, text.Text, text.Picture, text.Size, 1f);
                if (!fitted.Readable)
                {
                    unreadable.Add(string.Create(CultureInfo.InvariantCulture,
                        $"{text.Screen}: \"{text.Text}\" on {text.Size.X}×{text.Size.Y} {text.Picture ?? "label"} shrinks to {fitted.LetterSize:0.0} on {fitted.Lines.Count} line(s)"));
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }

        Assert.True(unreadable.Count == 0, "Texts that do not fit at a readable size:\n" + string.Join('\n', unreadable));
    }
}
