using System.Globalization;

namespace Pralinor.Core;

/// <summary>
/// Reads dictionary keys: as member names of the object form (the key written the way a value would be, so an
/// enumeration key is its value name) and as "Key" values of the array form.
/// </summary>
internal sealed class DictionaryKeyReader
{
    private readonly Func<string, object> fromName;

    private DictionaryKeyReader(ValueReader reader, Func<string, object> fromName)
    {
        Reader = reader;
        this.fromName = fromName;
    }

    public ValueReader Reader { get; }

    public object FromName(string name) => fromName(name);

    public static DictionaryKeyReader For(Type keyType, ValueReader reader) => reader switch
    {
        EnumReader enumReader => new(reader, enumReader.ParseName),
        _ when keyType == typeof(string) => new(reader, name => name),
        _ when keyType == typeof(int) => new(reader, ParseInt),
        _ => throw new ReadProblem("dictionaries keyed by " + keyType.FullName + " cannot be read"),
    };

    private static object ParseInt(string name) =>
        int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new ReadProblem("the key \"" + JsonText.Shown(name) + "\" is not a 32-bit whole number");
}
