#:project ../../src/Bogwarden.Engine/Bogwarden.Engine.csproj
// The saving process kill-loop.sh kills. "write DIR": saves n = 1, 2, 3, … as fast as it can and prints each n once
// its save has returned. "read DIR": opens the store as the game would and prints n (0 when absent).
using Bogwarden.Engine.Storage;

if (args.Length != 2 || args[0] is not ("write" or "read"))
{
    Console.Error.WriteLine("usage: SaveHammer write|read DIR");
    return 2;
}
var store = new FilePreferenceStore(args[1]);
if (args[0] == "read")
{
    Console.WriteLine(store.GetInt("n"));
    return 0;
}
// Padding makes each save long enough for a kill to land inside it.
store.SetString("padding", new string('猫', 20_000));
for (int n = store.GetInt("n") + 1; ; n++)
{
    store.SetInt("n", n);
    Console.WriteLine(n);
}
