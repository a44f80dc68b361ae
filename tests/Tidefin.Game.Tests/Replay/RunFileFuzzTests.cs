/*
 * Feeds the run file reader a repeatable series of damaged inputs made from three sample runs, and
 * checks both ways a read may end. Each sample is held twice, as stored bytes and as the
 * decompressed body that Body takes out of them. Damage edits a copy of either one, and Wrap
 * compresses a damaged body again behind a good mark and version. One seeded generator drives the
 * picks and the edits, so adding or moving a call to it changes the inputs that follow.
 */
using System.IO.Compression;
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>Thousands of damaged run files, the same ones on every run: the reader refuses or reads each, and never throws.</summary>
public sealed class RunFileFuzzTests
{
    private const int Inputs = 6000;

    [Fact]
    public void No_damaged_run_file_throws_and_one_that_reads_writes_back_to_the_same_run()
    {
        var random = new Random(3030);
        RunFile[] seeds = [SampleRuns.Make(), SampleRuns.Make(level: 10, outcome: RunOutcome.Lost, frames: 900), SampleRuns.Make(level: 1, frames: 61)];
        var files = seeds.Select(SampleRuns.Bytes).ToArray();
        var bodies = files.Select(Body).ToArray();
        var refused = 0;
        for (var input = 0; input < Inputs; input++)
        {
            var pick = random.Next(seeds.Length);
            // Half are damaged as stored, half inside the compressed body, so the damage reaches the fields.
            var damaged = input % 2 == 0 ? Damage(files[pick], random) : Wrap(Damage(bodies[pick], random));

            var read = RunFileReader.Read(damaged);

            if (read.Run is { } run)
            {
                // A run read from damaged bytes has no expected value to be held against, so it is
                // written and read once more: what the reader accepts, the writer must be able to
                // store and the reader accept again.
                var again = RunFileReader.Read(SampleRuns.Bytes(run)).Run;
                Assert.NotNull(again);
                Assert.Equal(run.Header, again.Header);
                Assert.Equal(run.Frames, again.Frames);
                Assert.Equal(run.Keyframes, again.Keyframes);
                Assert.Equal(run.Splits, again.Splits);
            }
            else
            {
                refused++;
                Assert.DoesNotContain('\n', read.Problem);
            }
        }

        // At least 3,000 of the 6,000 inputs must be refused, so a reader that starts to let most
        // damage through fails here. The upper bound only closes the range.
        Assert.InRange(refused, Inputs / 2, Inputs);
    }

    private static byte[] Damage(byte[] bytes, Random random)
    {
        var damaged = new List<byte>(bytes);
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            // The position may be one past the end, where an insertion appends and the guarded
            // cases drop to the default, which then removes nothing. An emptied list gives
            // position 0, so later edits still work.
            var at = random.Next(damaged.Count + 1);
            switch (random.Next(5))
            {
                case 0 when at < damaged.Count:
                    damaged[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when at < damaged.Count:
                    damaged[at] = (byte)random.Next(256);
                    break;
                case 2 when at < damaged.Count:
                    // The count is cut to what is left: at position 98 of 100, a draw of 5 removes
                    // 2 bytes.
                    damaged.RemoveRange(at, Math.Min(random.Next(1, 9), damaged.Count - at));
                    break;
                case 3:
                    damaged.InsertRange(at, Enumerable.Range(0, random.Next(1, 9)).Select(_ => (byte)random.Next(256)));
                    break;
                default:
                    damaged.RemoveRange(at, damaged.Count - at);
                    break;
            }
        }

        return [.. damaged];
    }

    private static byte[] Body(byte[] file)
    {
        // The first six bytes are the four of the mark and the two of the version; the Brotli data
        // starts after them.
        using var brotli = new BrotliStream(new MemoryStream(file[6..]), CompressionMode.Decompress);
        using var body = new MemoryStream();
        brotli.CopyTo(body);
        return body.ToArray();
    }

    private static byte[] Wrap(byte[] body)
    {
        using var stream = new MemoryStream();
        stream.Write("TFRN"u8);
        stream.Write([(byte)RunFile.FormatVersion, 0]);
        // Closing the Brotli stream writes out its last block, so this block must end before the
        // bytes are taken.
        using (var brotli = new BrotliStream(stream, CompressionLevel.Fastest, leaveOpen: true))
        {
            brotli.Write(body);
        }

        return stream.ToArray();
    }
}
