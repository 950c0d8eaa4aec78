using System.Reflection;
using System.Text.Json;

namespace Pralinor.Core;

/// <summary>
/// Reads a stored class: a JSON object whose members fill the public fields of the same name (case-sensitive).
/// Unknown members are ignored and absent ones keep the constructor's value. A "$type" member chooses the
/// class, which must be registered and be the declared class or derive from it.
/// </summary>
internal sealed class StoredClassReader : ValueReader
{
    private readonly StoredClass storedClass;
    private readonly Lazy<Dictionary<string, FieldBinding>> fields;

    public StoredClassReader(StoredClass storedClass)
        : base(storedClass.Type)
    {
        this.storedClass = storedClass;

        // Bound on first use so that classes referring to each other do not recurse while being set up.
        fields = new Lazy<Dictionary<string, FieldBinding>>(BindFields);
    }

    protected override ValueReader ReaderForWrapped(JsonElement wrapper) => ReaderFor(wrapper);

    protected override object? ReadValue(JsonElement json, ReadContext context, object? existing) =>
        json.ValueKind switch
        {
            JsonValueKind.Object => ReaderFor(json).Fill(json, context),
            JsonValueKind.Null => null,
            _ => throw JsonKinds.Mismatch("an object for " + Type.FullName, json),
        };

    private StoredClassReader ReaderFor(JsonElement json)
    {
        if (!JsonText.TryGetMember(json, ReservedMembers.Type, out var tagJson))
        {
            return this;
        }

        if (tagJson.ValueKind != JsonValueKind.String)
        {
            throw JsonKinds.Mismatch("a class name in \"$type\"", tagJson);
        }

        var tag = JsonText.StringOf(tagJson);
        var tagged = StoredClassRegistry.FindByTag(tag)
            ?? throw new ReadProblem("\"$type\" " + JsonText.Shown(tag) + " is not a class that stored data may hold");
        return Type.IsAssignableFrom(tagged.Type)
            ? ValueReaders.ForStoredClass(tagged)
            : throw new ReadProblem("\"$type\" " + JsonText.Shown(tag) + " is not a " + Type.FullName);
    }

    private object Fill(JsonElement json, ReadContext context)
    {
        var create = storedClass.Create
            ?? throw new ReadProblem(Type.FullName + " is abstract: the entry needs a \"$type\" naming one of its kinds");
        var instance = create();
        var id = ReservedMembers.IdOf(json);
        if (id is not null)
        {
            context.Name(id, instance);
        }

        var bindings = fields.Value;
        foreach (var member in json.EnumerateObject())
        {
            var name = JsonText.NameOf(member);
            if (bindings.TryGetValue(name, out var binding))
            {
                context.EnterMember(name);
                binding.ReadInto(instance, member.Value, context);
                context.Leave();
            }
        }

        var problem = storedClass.Check?.Invoke(instance);
        return problem is null ? instance : throw new ReadProblem(problem);
    }

    private Dictionary<string, FieldBinding> BindFields()
    {
        var nullability = new NullabilityInfoContext();
        var bindings = new Dictionary<string, FieldBinding>(StringComparer.Ordinal);
        foreach (var field in Type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly)
            {
                continue;
            }

            var info = nullability.Create(field);
            var reader = ValueReaders.For(field.FieldType, info);
            bindings[field.Name] = new FieldBinding(field, reader, ValueReaders.MayBeNull(info));
        }

        return bindings;
    }
}
