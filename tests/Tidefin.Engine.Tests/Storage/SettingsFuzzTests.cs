/*
 * Damages valid settings texts at random and checks that reading them is stable. Each input is
 * read by SettingsJson, written out and read again, and both reads must give the same values. The
 * first inputs also go through StoredSettings on disk, where a load, a save and a second load must
 * agree with the direct read. Mutate works on bytes, so an input may be broken as UTF-8 as well as
 * JSON.
 */
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

/// <summary>Thousands of damaged settings files, the same ones on every run.</summary>
public sealed class SettingsFuzzTests : IDisposable
{
    private const int Inputs = 5000;

    /// <summary>Of which this many also go through the whole load and save on disk, which costs far more per input.</summary>
    private const int OnDisk = 300;

    /// <summary>
    /// The values sit at the edges of their types, so a small edit crosses a limit: one more digit
    /// after 2147483647 no longer fits an int. Adding or removing a seed changes the inputs made
    /// from the same random sequence.
    /// </summary>
    private static readonly string[] Seeds =
    [
        """{"int":{"Coins":200,"LevelCompleted":4,"Score":-17},"float":{"Volume":0.75,"Tiny":1.5E-45},"text":{"GameData":"{\"LevelCompleted\":4,\"PlayerName\":\"Ann\"}","sounds_settings_key":"True"}}""",
        """{"int":{},"float":{},"text":{"playerName":"Zoë \"the fin\" ✨","empty":""}}""",
        """{"text":{"a":"\u00e9\n\t\\"},"int":{"b":2147483647,"c":-2147483648},"float":{"d":-3.4028235E+38}}""",
    ];

    private static readonly string[] Fragments =
    [
        "{", "}", "[", "]", ",", ":", "\"", "\\", "null", "true", "1e39", "-1e39", "99999999999", "0.1", "-0", "NaN",
        "\"int\"", "\"float\"", "\"text\"", "\\uD800", "\u00ff", "\u0000", " ", "{\"x\":", "\"Coins\":",
    ];

    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void No_damaged_file_throws_and_every_value_read_survives_a_save_and_a_second_read_unchanged()
    {
        // The fixed seed lets the input number in a failure message be reproduced. One more or one
        // fewer draw shifts the inputs after it.
        var random = new Random(1307);
        var path = Path.Combine(_folder, "settings.json");
        var disk = new UnsyncedDisk();
        using var log = new CapturedLog();
        for (var input = 0; input < Inputs; input++)
        {
            var damaged = Mutate(Encoding.UTF8.GetBytes(Seeds[random.Next(Seeds.Length)]), random);
            var first = new Dictionary<string, object>(StringComparer.Ordinal);
            // Gives null when the file could be read as a whole. The list of dropped entries is
            // thrown away here, since damage may well cost some entries.
            var unreadable = SettingsJson.Read(damaged, first, []);
            var written = new MemoryStream();
            SettingsJson.Write(written, first);
            var second = new Dictionary<string, object>(StringComparer.Ordinal);
            var dropped = new List<string>();

            // This reads the writer's own output, so nothing may be refused or dropped any more.
            Assert.Null(SettingsJson.Read(written.ToArray(), second, dropped));
            Assert.Empty(dropped);
            Assert.Equal(first, second);
            // An unreadable file must leave the dictionary empty, not filled with the entries met
            // before the damage.
            Assert.True(unreadable is null || first.Count == 0);

            if (input < OnDisk)
            {
                File.WriteAllBytes(path, damaged);
                var loaded = StoredSettings.Load(path, disk);
                Assert.True(loaded.Save(), $"input {input} could not be saved: {Encoding.UTF8.GetString(damaged)}");
                Assert.Equal(loaded.Values, StoredSettings.Load(path, disk).Values);
                Assert.Equal(unreadable is null ? first : [], loaded.Values);
                // Clears whatever the load and saves left, so that the next input cannot fall back
                // on this one's backup.
                foreach (var file in Directory.GetFiles(_folder))
                {
                    File.Delete(file);
                }
            }
        }
    }

    private static byte[] Mutate(byte[] seed, Random random)
    {
        var bytes = new List<byte>(seed);
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // May equal the length, which is a valid place to insert. Cases that need an existing
            // byte then fall through to the default, which removes nothing: with 10 bytes and
            // position 10, it removes 0.
            var at = random.Next(bytes.Count + 1);
            switch (random.Next(5))
            {
                case 0 when at < bytes.Count:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1 when at < bytes.Count:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 8), bytes.Count - at));
                    break;
                case 2:
                    bytes.InsertRange(at, Encoding.UTF8.GetBytes(Fragments[random.Next(Fragments.Length)]));
                    break;
                case 3 when at < bytes.Count:
                    // Copies up to 23 bytes to another place, which can repeat a key or nest a
                    // piece of the file inside another.
                    var length = Math.Min(random.Next(1, 24), bytes.Count - at);
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                default:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>The real disk without the flushes to the platter, which would make thousands of saves slow.</summary>
    private sealed class UnsyncedDisk : DiskAccess
    {
        /// <summary>
        /// Hands the bytes to the operating system without waiting for the device. That is enough
        /// here, because the same process reads them back.
        /// </summary>
        public override void FlushToDisk(Stream stream) => stream.Flush();

        public override void FlushFolder(string folder)
        {
        }
    }
}
