using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop;

/// <summary>
/// The text font of the window: DejaVu Sans found through fontconfig, loaded with Latin and Cyrillic glyphs for
/// the game's languages; raylib's built-in font when none is installed.
/// </summary>
internal sealed class UiFont : IDisposable
{
    private const int BaseSize = 48;
    private const float Spacing = 1f;

    private readonly bool owned;

    private UiFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
    }

    public Font Font { get; }

    public static UiFont Load(DesktopLog log)
    {
        var path = FindFontFile();
        if (path is not null)
        {
            var codepoints = GlyphCodepoints();
            var font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (font.GlyphCount > 0)
            {
                SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new UiFont(font, owned: true);
            }
        }

        log.Error("No DejaVu Sans font found; texts fall back to the built-in font, which lacks Cyrillic.");
        return new UiFont(GetFontDefault(), owned: false);
    }

    public Vector2 Measure(string text, float size) => MeasureTextEx(Font, Spaced(text), size, Spacing);

    public void Draw(string text, Vector2 position, float size, Color color) =>
        DrawTextEx(Font, Spaced(text), position, size, Spacing, color);

    public void Dispose()
    {
        if (owned)
        {
            UnloadFont(Font);
        }
    }

    private static string? FindFontFile()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add("DejaVu Sans");
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fontconfig is not installed.
            return null;
        }
    }

    // raylib gives a blank only to the plain space; a no-break space (French « ! ? : » lean on it) keeps the words
    // on one line when wrapping, and is drawn as the space it is.
    private static string Spaced(string text) => text.Replace('\u00A0', ' ');

    internal static int[] GlyphCodepoints()
    {
        // Printable ASCII, Latin-1 and Latin Extended-A cover English, French, German and Spanish; the basic
        // Cyrillic block covers Russian; then dashes, typographic quotes and the ellipsis.
        int[][] ranges = [[0x20, 0x7E], [0xA0, 0x17F], [0x400, 0x45F], [0x2013, 0x201E], [0x2026, 0x2026]];
        return [.. ranges.SelectMany(range => Enumerable.Range(range[0], range[1] - range[0] + 1))];
    }
}
