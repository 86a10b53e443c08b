using ArenaSaga.Engine.Core;
using System.Globalization;
using ArenaSaga.Engine.Prefs;

// Usage: PrefsFlushChild PATH KEY_COUNT
// Each round writes the same new generation number under every key and flushes, so a file that reads
// with mixed numbers would show a torn write. "flushing" is printed once the first round is durable.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: PrefsFlushChild PATH KEY_COUNT");
    return 2;
}

string path = args[0];
int keyCount = int.Parse(args[1], CultureInfo.InvariantCulture);
PreferenceStore store = PreferenceStore.Open(path, new DevLog());
int generation = store.ReadInt("generation", 0);
var keys = new string[keyCount];
for (int i = 0; i < keyCount; i++)
{
    keys[i] = "key" + i.ToString(CultureInfo.InvariantCulture);
}

bool announced = false;
while (true)
{
    generation++;
    store.WriteInt("generation", generation);
    foreach (string key in keys)
    {
        store.WriteInt(key, generation);
    }

    store.Flush();
    if (!announced)
    {
        Console.Out.WriteLine("flushing");
        Console.Out.Flush();
        announced = true;
    }
}
