/*
 * Runs a fuzzing campaign against the game's file readers and turns the results into a table,
 * optional sample files and an exit code. The options are parsed first, one set of well-formed
 * player files is then made by playing the game, and the campaign builds its targets from those
 * seeds for a world it supplies. The table and the bad samples are written only after the whole
 * campaign returns, so the output folder stays untouched while it runs.
 */
using System.Globalization;
using PippetMuseum.Fuzz;

// Usage: PippetMuseum.Fuzz [--inputs N] [--starts N] [--seed S] [--only TEXT] [--parallel P] [--minutes M] [--out DIR]
// Exits 1 when any reader faulted, hung or lost data; the bad inputs go to --out when given.
var options = Options.Parse(args);
Console.WriteLine($"Seeding from a real save (seed {options.Seed})...");
var saves = SaveSeeds.Make();
// The name filter ignores case and covers readers and game starts alike. Names beginning with
// "game start" take the starts number, 50 by default, and the others the inputs number, 1000, so
// renaming such a target changes how much it runs.
var results = Campaign.Run(
    world => Readers.All(world, saves).Concat(GameStarts.All(saves)).Where(t => t.Name.Contains(options.Only, StringComparison.OrdinalIgnoreCase)).ToList(),
    target => target.Name.StartsWith("game start", StringComparison.Ordinal) ? options.Starts : options.Inputs,
    options.Seed,
    TimeSpan.FromMinutes(options.Minutes),
    options.Parallel);

Console.WriteLine($"{"reader",-36} {"inputs",9} {"accepted",9} {"refused",9} {"faults",7} {"hangs",6} {"lost",5} {"seconds",8}");
foreach (var r in results)
    Console.WriteLine($"{r.Name,-36} {r.Inputs,9} {r.Accepted,9} {r.Refused,9} {r.Faults,7} {r.Hangs,6} {r.Lost,5} {r.Elapsed.TotalSeconds,8:0.0}");
Console.WriteLine($"{"total",-36} {results.Sum(r => r.Inputs),9} {results.Sum(r => r.Accepted),9} {results.Sum(r => r.Refused),9} {results.Sum(r => r.Faults),7} {results.Sum(r => r.Hangs),6} {results.Sum(r => r.Lost),5}");

foreach (var r in results.Where(r => !r.IsClean))
{
    for (var i = 0; i < r.Samples.Count; i++)
    {
        var (what, input) = r.Samples[i];
        Console.WriteLine($"--- {r.Name} #{i + 1}: {what.Split('\n')[0]}");
        if (options.Out is null) continue;
        Directory.CreateDirectory(options.Out);
        // Spaces and commas become underscores, so sample 1 of "store slice" is stored as
        // store_slice-1.input and store_slice-1.txt.
        var stem = Path.Combine(options.Out, r.Name.Replace(' ', '_').Replace(',', '_') + "-" + (i + 1).ToString(CultureInfo.InvariantCulture));
        File.WriteAllBytes(stem + ".input", input);
        File.WriteAllText(stem + ".txt", what);
    }
}
return results.All(r => r.IsClean) ? 0 : 1;

internal sealed record Options(int Inputs, int Starts, int Seed, string Only, int Parallel, double Minutes, string? Out)
{
    public static Options Parse(string[] args)
    {
        // Halving rounds down, so one processor gives 0 and the maximum lifts it to 1.
        var options = new Options(1000, 50, 1, "", Math.Max(1, Environment.ProcessorCount / 2), 30, null);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            options = args[i] switch
            {
                "--inputs" => options with { Inputs = int.Parse(value, CultureInfo.InvariantCulture) },
                "--starts" => options with { Starts = int.Parse(value, CultureInfo.InvariantCulture) },
                "--seed" => options with { Seed = int.Parse(value, CultureInfo.InvariantCulture) },
                "--only" => options with { Only = value },
                "--parallel" => options with { Parallel = int.Parse(value, CultureInfo.InvariantCulture) },
                "--minutes" => options with { Minutes = double.Parse(value, CultureInfo.InvariantCulture) },
                "--out" => options with { Out = value },
                _ => throw new ArgumentException("Unknown option " + args[i]),
            };
        }
        return options;
    }
}
