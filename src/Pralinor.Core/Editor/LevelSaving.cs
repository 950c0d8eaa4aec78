using System.Globalization;
using System.Text.RegularExpressions;

namespace Pralinor.Core.Editor;

/// <summary>
/// Saves an edited level into a content folder. A sound level becomes Levels/N.json (and a level just past the
/// last one raises the configuration's levelsCount, so the map shows it); a level with problems is kept as
/// Drafts/N.json, where the game and the validator never look, so a good level file is never overwritten by a
/// broken one. Every file is written whole to a temporary file first and then moved into place.
/// </summary>
public static partial class LevelSaving
{
    public const string DraftsFolder = "Drafts";

    public static SaveOutcome Save(LevelEditor editor, ContentFolder content)
    {
        ArgumentNullException.ThrowIfNull(editor);
        ArgumentNullException.ThrowIfNull(content);
        var name = editor.LevelNumber.ToString(CultureInfo.InvariantCulture);
        try
        {
            if (editor.Problems.Count > 0)
            {
                var draft = Path.Combine(content.Root, DraftsFolder, name + ".json");
                WriteWhole(draft, editor.Text);
                return new(draft, IsDraft: true, "Saved as a draft, " + draft + ", because " + editor.Problems[0]);
            }

            var file = content.PathOf("Levels/" + name);
            WriteWhole(file, editor.Text);
            var raised = RaiseLevelsCount(content, editor.LevelNumber);
            return new(file, IsDraft: false, "Saved " + file + (raised ? "; levelsCount is now " + name : string.Empty));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or GameDataException)
        {
            return new(null, IsDraft: false, "Not saved: " + failure.Message);
        }
    }

    /// <summary>
    /// The configuration file's text with its levelsCount raised to <paramref name="levelNumber"/> when it is lower.
    /// Only the number changes, so the rest of the file stays exactly as its author wrote it.
    /// </summary>
    public static string WithLevelsCountAtLeast(string configurationText, int levelNumber)
    {
        ArgumentNullException.ThrowIfNull(configurationText);
        var count = LevelsCount().Match(configurationText);
        if (!count.Success || !int.TryParse(count.Groups[2].Value, CultureInfo.InvariantCulture, out var levels) || levels >= levelNumber)
        {
            return configurationText;
        }

        var number = count.Groups[2];
        return configurationText[..number.Index] + levelNumber.ToString(CultureInfo.InvariantCulture) + configurationText[(number.Index + number.Length)..];
    }

    // A level just past the last one joins the map; one further on would leave a gap that validate reports.
    private static bool RaiseLevelsCount(ContentFolder content, int levelNumber)
    {
        var file = content.PathOf(LevelValidator.ConfigurationResource);
        var text = File.ReadAllText(file);
        var raised = WithLevelsCountAtLeast(text, levelNumber);
        if (raised == text || WithLevelsCountAtLeast(text, levelNumber - 1) != text)
        {
            return false;
        }

        WriteWhole(file, raised);
        return true;
    }

    private static void WriteWhole(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var temporary = file + ".saving";
        File.WriteAllText(temporary, text);
        File.Move(temporary, file, overwrite: true);
    }

    [GeneratedRegex("(\"levelsCount\"\\s*:\\s*)(\\d+)")]
    private static partial Regex LevelsCount();
}
