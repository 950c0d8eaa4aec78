using System.Globalization;
using Pralinor.Desktop.Platform;
using Pralinor.Tests.StoreWriter;

// Arguments: the store folder and how many bursts to write at most (a bound, so an orphaned writer stops).
// Prints each counter once its burst has been applied, which is the promise the kill test holds it to.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Pralinor.Tests.StoreWriter <store folder> <bursts>");
    return 64;
}

using var store = new SqliteKeyValueStore(args[0], Console.Error);
if (store.SetAside is not null)
{
    return 65;
}

var counter = store.GetInt(Burst.CounterKey);
var last = counter + int.Parse(args[1], CultureInfo.InvariantCulture);
while (counter < last)
{
    counter++;
    store.Apply(Burst.Write(counter));
    Console.Out.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
}

return 0;
