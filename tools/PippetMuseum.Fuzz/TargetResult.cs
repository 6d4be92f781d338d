namespace PippetMuseum.Fuzz;

/// <summary>What one reader did with its inputs. Clean when it never faulted, never hung and lost nothing.</summary>
public sealed class TargetResult(string name)
{
    public const int KeptSamples = 5;

    public string Name { get; } = name;
    public int Inputs { get; set; }
    public int Accepted { get; set; }
    public int Refused { get; set; }
    public int Faults { get; set; }
    public int Hangs { get; set; }
    public int Lost { get; set; }
    public TimeSpan Elapsed { get; set; }

    /// <summary>The first few bad outcomes: what happened, and the input that did it.</summary>
    public List<(string What, byte[] Input)> Samples { get; } = [];

    public bool IsClean => Faults == 0 && Hangs == 0 && Lost == 0;

    public void Note(string what, byte[] input)
    {
        if (Samples.Count < KeptSamples) Samples.Add((what, input));
    }
}
