namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>A sine read from a table by phase in cycles: exact enough for 16-bit output and much cheaper per sample.</summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] s_table = Build();

    /// <summary>sin(2π·phase) for any phase; phases in [0, 1) take the fast path.</summary>
    public static float Sin(double phase)
    {
        if (phase is < 0 or >= 1) phase -= Math.Floor(phase);
        var position = phase * Size;
        var index = (int)position;
        var fraction = (float)(position - index);
        return s_table[index] + (s_table[index + 1] - s_table[index]) * fraction;
    }

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        return table;
    }
}
