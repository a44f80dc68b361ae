using System.Text;

namespace Tidefin.Testing;

/// <summary>Damages a text one to three times, the ways a torn write or a stray edit would, the same way for the same random source.</summary>
public static class TextDamage
{
    /// <summary>Each edit changes a character, cuts a few, inserts one of <paramref name="fragments"/> or ends the text early.</summary>
    public static string Apply(string seed, Random random, IReadOnlyList<string> fragments)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(fragments);
        var text = new StringBuilder(seed);
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            var at = random.Next(text.Length + 1);
            switch (random.Next(4))
            {
                case 0 when at < text.Length:
                    text[at] = (char)random.Next(32, 127);
                    break;
                case 1 when at < text.Length:
                    text.Remove(at, Math.Min(random.Next(1, 6), text.Length - at));
                    break;
                case 2:
                    text.Insert(at, fragments[random.Next(fragments.Count)]);
                    break;
                default:
                    text.Length = at;
                    break;
            }
        }

        return text.ToString();
    }
}
