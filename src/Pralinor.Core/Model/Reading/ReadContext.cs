using System.Text;

namespace Pralinor.Core;

/// <summary>
/// The state of one read: where in the document the reader is (for error messages) and the objects named
/// by "$id" so far. A failed read leaves the path at the failing value.
/// </summary>
internal sealed class ReadContext
{
    private readonly List<(string? Member, int Index)> path = [];
    private Dictionary<string, object>? namedObjects;

    public void EnterMember(string member) => path.Add((member, -1));

    public void EnterIndex(int index) => path.Add((null, index));

    public void Leave() => path.RemoveAt(path.Count - 1);

    public string CurrentPath
    {
        get
        {
            var text = new StringBuilder("$");
            foreach (var (member, index) in path)
            {
                if (member is null)
                {
                    text.Append('[').Append(index).Append(']');
                }
                else
                {
                    text.Append('.').Append(JsonText.Shown(member));
                }
            }

            return text.ToString();
        }
    }

    public void Name(string id, object value)
    {
        namedObjects ??= new Dictionary<string, object>(StringComparer.Ordinal);
        if (!namedObjects.TryAdd(id, value))
        {
            throw new ReadProblem("\"$id\" " + JsonText.Shown(id) + " names a second object");
        }
    }

    public object Resolve(string id, Type expected)
    {
        if (namedObjects is null || !namedObjects.TryGetValue(id, out var value))
        {
            throw new ReadProblem("\"$ref\" " + JsonText.Shown(id) + " refers to no object named earlier");
        }

        return expected.IsInstanceOfType(value)
            ? value
            : throw new ReadProblem("\"$ref\" " + JsonText.Shown(id) + " refers to a " + value.GetType().FullName + ", not a " + expected.FullName);
    }
}
