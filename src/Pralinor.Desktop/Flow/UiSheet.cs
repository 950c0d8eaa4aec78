using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Scenes;
using Raylib_cs;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// A review sheet of the game's screens: eight screens at half size, each played to its moment by a headless game
/// (<see cref="UiSheetScreens"/>) and drawn by the window's own canvas renderer, then every screen picture on its
/// own with its name. Needs an open window.
/// </summary>
internal static class UiSheet
{
    public const int Width = 1280;
    private const int PicturesPerRow = 12;
    private const int PictureRowHeight = IconCell + 26;
    private const int ScreenHeight = 360;
    private const float ScreenScale = 0.5f;
    private const int IconCell = 84;

    // Longer than any popup's or piece's appearing animation.
    private const float OpeningsSeconds = 1f;

    private static readonly Color label = new(235, 225, 250, 255);

    // Two screens a row, left then right.
    private static readonly Func<HeadlessGame>[] screens =
    [
        UiSheetScreens.Map, UiSheetScreens.Win, UiSheetScreens.OutOfMoves, UiSheetScreens.Pause,
        UiSheetScreens.Consent, UiSheetScreens.Goals, UiSheetScreens.SpinWheel, UiSheetScreens.DailyBonus,
    ];

    private static int ScreenRows => (screens.Length + 1) / 2;

    /// <summary>The rows of screens, then as many rows of single pictures as they need.</summary>
    public static int Height => (ScreenRows * ScreenHeight) + 40 + (((SinglePictures().Count + PicturesPerRow - 1) / PicturesPerRow) * PictureRowHeight);

    /// <summary>Plays every screen headless, draws the sheet and writes it to <paramref name="path"/> as a PNG file.</summary>
    public static void Write(PieceAtlas atlas, UiFont font, string path)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(font);
        var games = screens.Select(play => play()).ToArray();
        var renderer = new ViewRenderer(message => throw new InvalidOperationException("The UI sheet cannot draw a screen: " + message));
        var canvas = new CanvasScaler(ScreenScale, CanvasScaler.LandscapeReference);
        PlayOpenings(games, renderer, canvas, atlas, font);
        ArtSheet.WriteImage(Width, Height, path, () =>
        {
            for (var i = 0; i < games.Length; i++)
            {
                var origin = new Vector2(i % 2 * (Width / 2), i / 2 * ScreenHeight);
                Raylib.BeginScissorMode((int)origin.X, (int)origin.Y, Width / 2, ScreenHeight);
                Raylib.BeginMode2D(new Camera2D { Offset = origin, Zoom = 1f });
                atlas.Draw(LevelScene.BackgroundPicture, new Vector2(Width / 4f, ScreenHeight / 2f), new Vector2(Width / 2f, ScreenHeight), 0f, Color.White);
                renderer.DrawCanvas(games[i].Runtime.View, canvas, atlas, font);
                Raylib.EndMode2D();
                Raylib.EndScissorMode();
            }

            Pictures(atlas, new Vector2(24, (ScreenRows * ScreenHeight) + 20));
        });
    }

    // A popup pops in from the first frame a renderer draws it, so every screen is drawn once into a scratch picture
    // and the animations are played out before the sheet shows the popups whole.
    private static void PlayOpenings(HeadlessGame[] games, ViewRenderer renderer, CanvasScaler canvas, PieceAtlas atlas, UiFont font)
    {
        var scratch = Raylib.LoadRenderTexture(Width / 2, ScreenHeight);
        try
        {
            Raylib.BeginTextureMode(scratch);
            foreach (var game in games)
            {
                renderer.DrawCanvas(game.Runtime.View, canvas, atlas, font);
            }

            Raylib.EndTextureMode();
        }
        finally
        {
            Raylib.UnloadRenderTexture(scratch);
        }

        renderer.Animations.Advance(OpeningsSeconds);
    }

    private static void Pictures(PieceAtlas atlas, Vector2 origin)
    {
        var entries = SinglePictures();
        for (var i = 0; i < entries.Count; i++)
        {
            var at = origin + new Vector2(i % PicturesPerRow * (IconCell + 20), i / PicturesPerRow * PictureRowHeight);
            // Nine-sliced pictures are shown as the oblong bars and pills they are drawn as.
            var size = entries[i].Drawing.IsNineSlice ? new Vector2(IconCell, IconCell * 0.45f) : new Vector2(IconCell, IconCell);
            atlas.Draw(entries[i].Name, at + new Vector2(IconCell / 2f, IconCell / 2f), size, 0f, Color.White);
            Raylib.DrawText(entries[i].Name, (int)at.X, (int)at.Y + IconCell + 4, 10, label);
        }
    }

    // Every screen picture but the full-screen covers and the goal icons, which are the board's pieces.
    private static List<PictureEntry> SinglePictures()
    {
        var covers = new HashSet<string> { LevelScene.BackgroundPicture, HomeScene.BackgroundPicture, StateLoader.PictureName };
        var goalPieces = GoalIconPictures.Icons().Select(i => i.Goal).ToHashSet();
        return FlowPictures.All().Concat(TutorialPictures.All()).Where(e => !covers.Contains(e.Name) && !goalPieces.Contains(e.Name)).ToList();
    }
}
