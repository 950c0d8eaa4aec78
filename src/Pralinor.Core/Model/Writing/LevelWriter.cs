using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Pralinor.Game.Common;

namespace Pralinor.Core;

/// <summary>
/// Writes a level in the layout of the shipped level files: one member a line, the board one row of cells a
/// line, each cell and goal on one line with its "$type" tag. Apart from the members every level file names,
/// a cell's kind and a goal's kind and amount, a member that holds what a fresh level or cell holds is left
/// out, because the reader keeps the defaults of whatever a file does not name.
/// </summary>
public static class LevelWriter
{
    private const string Indent = "  ";

    // What every level file names even at its default, so a level maker reading a file sees the level's
    // limit and reward rules without knowing the defaults; the rarer settings appear only when a level uses them.
    private static readonly HashSet<string> AlwaysNamed =
    [
        nameof(Level.id), nameof(Level.width), nameof(Level.height), nameof(Level.tiles), nameof(Level.limitType),
        nameof(Level.limit), nameof(Level.goals), nameof(Level.availableColors), nameof(Level.score1),
        nameof(Level.score2), nameof(Level.score3), nameof(Level.awardSpecialCandies),
        nameof(Level.awardedSpecialCandyType), nameof(Level.availableBoosters),
    ];

    // A cell's own kind is named even when it is the first of its enum (a blue candy), as the files do; a goal
    // names its kind and its amount, since an amount of 0 ("every such cell") is a choice, not a default; a
    // goal's flag is its state in play and is named only when set.
    private const string KindMember = "type";

    /// <summary>The level as the text of a level file, ending in a line break.</summary>
    public static string Write(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var text = new StringBuilder();
        text.Append("{\n");
        var members = MembersToWrite(level).ToList();
        for (var index = 0; index < members.Count; index++)
        {
            var (field, value) = members[index];
            text.Append(Indent).Append(Quoted(field.Name)).Append(": ");
            if (field.Name == nameof(Level.tiles))
            {
                WriteBoard(level, text);
            }
            else
            {
                WriteValue(value, field.FieldType, text);
            }

            text.Append(index < members.Count - 1 ? ",\n" : "\n");
        }

        return text.Append("}\n").ToString();
    }

    /// <summary>One stored cell as the level file writes it, on one line.</summary>
    public static string WriteCell(LevelTile? cell)
    {
        var text = new StringBuilder();
        WriteValue(cell, typeof(LevelTile), text);
        return text.ToString();
    }

    // The board's rows, each on its own line, so a level maker can read the grid in the file.
    private static void WriteBoard(Level level, StringBuilder text)
    {
        if (level.tiles.Count == 0)
        {
            text.Append("[]");
            return;
        }

        var rowLength = level.width > 0 ? level.width : level.tiles.Count;
        text.Append("[\n");
        for (var index = 0; index < level.tiles.Count; index++)
        {
            if (index % rowLength == 0)
            {
                text.Append(Indent).Append(Indent);
            }

            WriteValue(level.tiles[index], typeof(LevelTile), text);
            var last = index == level.tiles.Count - 1;
            text.Append(last ? "\n" : index % rowLength == rowLength - 1 ? ",\n" : ", ");
        }

        text.Append(Indent).Append(']');
    }

    private static void WriteValue(object? value, Type declared, StringBuilder text)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case string word:
                text.Append(Quoted(word));
                break;
            case Enum named when Enum.IsDefined(named.GetType(), named):
                text.Append(Quoted(named.ToString()));
                break;
            case Enum unnamed:
                // A value the enum has no member for can only be written, and read back, as its number.
                text.Append(Convert.ToInt64(unnamed, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture));
                break;
            case int or long or short or byte:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                text.Append(Convert.ToDouble(value, CultureInfo.InvariantCulture).ToString("R", CultureInfo.InvariantCulture));
                break;
            case IDictionary dictionary:
                WriteDictionary(dictionary, text);
                break;
            case IEnumerable items:
                WriteList(items, ElementTypeOf(value.GetType()), text);
                break;
            default:
                WriteStoredObject(value, declared, text);
                break;
        }
    }

    private static void WriteList(IEnumerable items, Type elementType, StringBuilder text)
    {
        text.Append('[');
        var first = true;
        foreach (var item in items)
        {
            text.Append(first ? string.Empty : ", ");
            WriteValue(item, elementType, text);
            first = false;
        }

        text.Append(']');
    }

    private static void WriteDictionary(IDictionary dictionary, StringBuilder text)
    {
        var valueType = dictionary.GetType().GetGenericArguments() is [_, var second] ? second : typeof(object);
        text.Append('{');
        var first = true;
        foreach (DictionaryEntry entry in dictionary)
        {
            text.Append(first ? string.Empty : ", ");
            var key = Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!;
            text.Append(Quoted(key)).Append(": ");
            WriteValue(entry.Value, valueType, text);
            first = false;
        }

        text.Append('}');
    }

    // A cell or goal on one line. The tag is written whenever the declared type alone would not bring back
    // this very class, which is how the reader decides what to build.
    private static void WriteStoredObject(object value, Type declared, StringBuilder text)
    {
        var stored = StoredClassRegistry.Find(value.GetType())
            ?? throw new ArgumentException(value.GetType().Name + " is not a class level files may hold.", nameof(value));
        var parts = new List<string>();
        if (value.GetType() != declared || declared.IsAbstract)
        {
            parts.Add(Quoted("$type") + ": " + Quoted(stored.Tag));
        }

        foreach (var (field, member) in MembersToWrite(value))
        {
            var written = new StringBuilder();
            WriteValue(member, field.FieldType, written);
            parts.Add(Quoted(field.Name) + ": " + written);
        }

        text.Append('{').Append(string.Join(", ", parts)).Append('}');
    }

    // The public fields that differ from a fresh instance's, in the order the class declares them.
    private static IEnumerable<(FieldInfo Field, object? Value)> MembersToWrite(object value)
    {
        var stored = StoredClassRegistry.Find(value.GetType());
        var fresh = stored?.Create?.Invoke();
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(DeclarationOrder))
        {
            var member = field.GetValue(value);
            var named = value switch
            {
                Level => AlwaysNamed.Contains(field.Name),
                Goal => field.FieldType != typeof(bool),
                _ => field.Name == KindMember,
            };
            if (fresh is null || named || !SameValue(member, field.GetValue(fresh)))
            {
                yield return (field, member);
            }
        }
    }

    // Base-class fields first, then each class's own in source order, as the shipped files list them.
    private static (int Depth, int Token) DeclarationOrder(FieldInfo field)
    {
        var depth = 0;
        for (var type = field.DeclaringType!.BaseType; type is not null; type = type.BaseType)
        {
            depth++;
        }

        return (depth, field.MetadataToken);
    }

    private static bool SameValue(object? left, object? right)
    {
        if (left is null || right is null)
        {
            return left is null && right is null;
        }

        if (left is IEnumerable and not string && right is IEnumerable and not string)
        {
            return Textual(left) == Textual(right);
        }

        return left.Equals(right);
    }

    private static string Textual(object value)
    {
        var text = new StringBuilder();
        WriteValue(value, value.GetType(), text);
        return text.ToString();
    }

    private static Type ElementTypeOf(Type collection) =>
        collection.IsArray ? collection.GetElementType()! : collection.GetGenericArguments() is [var item] ? item : typeof(object);

    private static string Quoted(string text) => JsonSerializer.Serialize(text);
}
