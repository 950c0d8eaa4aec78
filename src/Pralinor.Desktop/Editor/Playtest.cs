using Pralinor.Core;
using Pralinor.Core.Editor;
using Pralinor.Desktop.Audio;
using Pralinor.Desktop.Hosting;
using Pralinor.Desktop.Screens;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;

namespace Pralinor.Desktop.Editor;

/// <summary>
/// The edited level played in the real game flow, as a returning player enters a level: its own scratch content
/// (the configuration and the level as drawn) and its own store, so neither the content folder nor the player's
/// progress is touched, and no lesson is run over a board it was not laid out for. Disposing it ends the run and
/// removes the scratch folder.
/// </summary>
internal sealed class Playtest : IDisposable
{
    private readonly string scratch;
    private readonly DesktopServices services;
    private readonly MusicPlayer music;
    private bool entered;

    private Playtest(string scratch, DesktopServices services, FlowScreen screen, MusicPlayer music)
    {
        this.scratch = scratch;
        this.services = services;
        this.music = music;
        Screen = screen;
    }

    public FlowScreen Screen { get; }

    /// <summary>
    /// True once the run has been in the level and left it (won, lost, or left for the map): the editor takes over
    /// again. The run passes the map on its way into the level, which does not count. Asked once a frame.
    /// </summary>
    public bool HasEnded()
    {
        var state = Screen.Run.Flow.Main?.states.CurrentState;
        entered |= state == StateNames.Gameplay;
        return entered && state == StateNames.Levels;
    }

    /// <summary>What the window lends a playtest: its options, log, board display and sound output.</summary>
    public sealed record Host(CommandLineOptions Options, DesktopLog Log, BoardHost Board, SoundBank Sounds, MusicPlayer Music);

    /// <summary>Starts level <paramref name="levelNumber"/> drawn as <paramref name="levelText"/> over <paramref name="content"/>'s configuration.</summary>
    public static Playtest Open(int levelNumber, string levelText, ContentFolder content, Host host)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(host);
        var scratch = Directory.CreateTempSubdirectory("pralinor-playtest-").FullName;
        try
        {
            var played = new ContentFolder(Path.Combine(scratch, "content"));
            var configuration = File.ReadAllText(content.PathOf(LevelValidator.ConfigurationResource));
            Directory.CreateDirectory(Path.Combine(played.Root, "Levels"));
            File.WriteAllText(played.PathOf(LevelValidator.ConfigurationResource), LevelSaving.WithLevelsCountAtLeast(configuration, levelNumber));
            File.WriteAllText(played.PathOf("Levels/" + levelNumber), levelText);
            var services = DesktopServices.Open(
                Path.Combine(scratch, "data"), host.Options.Language, host.Log,
                loadConfiguration: () => played.LoadJsonFile<GameConfiguration>(LevelValidator.ConfigurationResource));
            try
            {
                Playtests.SkipLessons(services.Manager.PlayerData);
                var sound = services.StartSound(host.Sounds, host.Music);
                var options = new CommandLineOptions { LevelNumber = levelNumber, LevelChosen = true, Language = host.Options.Language, FrameReport = host.Options.FrameReport };
                var (screen, _) = FlowComposition.OpenScreen(options, services, sound, host.Log, host.Board, replay: null, content: played);
                return new Playtest(scratch, services, screen, host.Music);
            }
            catch
            {
                services.Dispose();
                throw;
            }
        }
        catch
        {
            Directory.Delete(scratch, recursive: true);
            throw;
        }
    }

    public void Dispose()
    {
        // The editor itself is quiet: the game's music plays only while its level does.
        music.Enabled = false;
        Screen.Dispose();
        services.Dispose();
        try
        {
            Directory.Delete(scratch, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open stays in the temporary folder; the system clears it.
        }
    }
}
