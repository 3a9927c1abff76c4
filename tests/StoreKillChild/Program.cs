using Laneweaver.Engine.Storage;

// Child process for the saved-state tests, which kill it at will.
//   write <folder>: continues the stream k{i} = i, last = i from wherever the folder's file left it,
//                   printing i after each completed Flush.
//   hold <folder>:  opens the store, prints "locked" and keeps it open.
// Either mode exits when stdin closes, so a crashed test leaves no orphan behind.
if (args.Length != 2 || args[0] is not ("write" or "hold"))
{
    Console.Error.WriteLine("usage: write|hold <folder>");
    return 64;
}

bool troubled = false;
using var store = new FileKeyValueStore(args[1], line =>
{
    troubled = true;
    Console.Error.WriteLine(line);
});
if (troubled) return 2;

if (args[0] == "hold")
{
    Console.WriteLine("locked");
    Console.In.ReadToEnd();
    return 0;
}

new Thread(() =>
{
    Console.In.ReadToEnd();
    Environment.Exit(0);
}) { IsBackground = true }.Start();

for (int i = store.GetInt("last", -1) + 1; ; i++)
{
    store.SetInt($"k{i}", i);
    store.SetInt("last", i);
    store.Flush();
    Console.WriteLine(i);
}
