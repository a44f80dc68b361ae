namespace Tidefin.Engine;

/// <summary>
/// The texts of a run of whole numbers, all made together the first time one is asked for (or at
/// <see cref="Prepare"/>, while a level loads), so a readout that changes every few frames allocates nothing;
/// a number outside the run gets its text made when asked.
/// </summary>
public sealed class NumberedTexts(int lowest, int highest, Func<int, string> make)
{
    private string[]? _texts;

    public void Prepare() => _texts ??= [.. Enumerable.Range(lowest, highest - lowest + 1).Select(make)];

    public string For(int number)
    {
        if (number < lowest || number > highest)
        {
            return make(number);
        }

        Prepare();
        return _texts![number - lowest];
    }
}
