using System.Text.Json;

namespace Pralinor.Core;

/// <summary>
/// Reads JSON values of one declared type. Every value may be a "$ref" to an object named earlier, or an
/// object that wraps the value in "$content"; both are handled here for every kind of value.
/// </summary>
internal abstract class ValueReader(Type type)
{
    public Type Type { get; } = type;

    /// <summary>Whether the reader fills the value the constructor made (dictionaries) instead of replacing it.</summary>
    public virtual bool MergesIntoExisting => false;

    public object? Read(JsonElement json, ReadContext context, object? existing)
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            if (JsonText.TryGetMember(json, ReservedMembers.Ref, out var reference))
            {
                return context.Resolve(ReservedMembers.IdText(reference, ReservedMembers.Ref), Type);
            }

            if (JsonText.TryGetMember(json, ReservedMembers.Content, out var content))
            {
                var wrapped = ReaderForWrapped(json);
                context.EnterMember(ReservedMembers.Content);
                var value = wrapped.Read(content, context, existing);
                context.Leave();
                var id = ReservedMembers.IdOf(json);
                if (id is not null && value is not null)
                {
                    context.Name(id, value);
                }

                return value;
            }
        }

        return ReadValue(json, context, existing);
    }

    /// <summary>The reader for the value inside "$content"; stored classes let the wrapper's "$type" choose it.</summary>
    protected virtual ValueReader ReaderForWrapped(JsonElement wrapper)
    {
        ReservedMembers.RejectTypeTag(wrapper);
        return this;
    }

    protected abstract object? ReadValue(JsonElement json, ReadContext context, object? existing);
}
