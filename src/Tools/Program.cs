using System.CommandLine;
using Ringfall.Tools;

var bench = new Command("bench", "Measures speed and memory.")
{
};

var root = new RootCommand("Ringfall's developer commands.")
{
    bench,
};

return root.Parse(args).Invoke();
