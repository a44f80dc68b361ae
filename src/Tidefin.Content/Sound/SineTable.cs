namespace Tidefin.Content.Sound;

/// <summary>One cycle of a sine in a table: a lookup with interpolation is far cheaper than a sine call per sample.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>The sine of a phase given in cycles (any non-negative value).</summary>
    public static float At(double cycles)
    {
        var position = (cycles - Math.Floor(cycles)) * Size;
        var index = (int)position;
        var fraction = (float)(position - index);
        return Table[index] + ((Table[index + 1] - Table[index]) * fraction);
    }

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = MathF.Sin(2f * MathF.PI * i / Size);
        }

        return table;
    }
}
