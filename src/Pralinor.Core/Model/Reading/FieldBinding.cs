using System.Reflection;
using System.Text.Json;

namespace Pralinor.Core;

/// <summary>One public field of a stored class, with the reader for its declared type.</summary>
internal sealed class FieldBinding(FieldInfo field, ValueReader reader, bool mayBeNull)
{
    public void ReadInto(object instance, JsonElement json, ReadContext context)
    {
        var existing = reader.MergesIntoExisting ? field.GetValue(instance) : null;
        var value = reader.Read(json, context, existing);
        if (value is null && !mayBeNull)
        {
            throw new ReadProblem(field.Name + " cannot be null");
        }

        field.SetValue(instance, value);
    }
}
