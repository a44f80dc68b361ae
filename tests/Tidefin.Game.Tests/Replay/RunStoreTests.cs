/*
 * Checks which files RunStore leaves behind after keeping a run, and what it hands back as a
 * level's best. For each row of the case table, Keep first puts a best file of the given kind in a
 * fresh folder; the store then keeps a new run, and its answer, its files and its log are compared
 * with what the row expects. Files are compared byte for byte with what the run file writer gives
 * for the same run.
 */
using Tidefin.Content.Replay;

namespace Tidefin.Game.Tests.Replay;

/// <summary>Where runs are kept: the last one always, the best only when beaten, and a bad best never lost or written over.</summary>
public sealed class RunStoreTests
{
    public enum Kept
    {
        None,
        WonWith50,
        Lost,
        Damaged,
        OtherLevelHash,
        OtherFormatVersion,
    }

    /// <summary>
    /// Each row gives the best already on disk, the new run's outcome and hundredths left, and
    /// whether it should become the best. More time left wins: 6,000 beats 5,000, while an equal
    /// 5,000 does not. A win with only 100 left still replaces a lost run or one made for another
    /// level hash.
    /// </summary>
    public static TheoryData<Kept, RunOutcome, int, bool> Cases() => new()
    {
        { Kept.None, RunOutcome.Won, 4_000, true },
        { Kept.None, RunOutcome.Lost, 0, false },
        { Kept.WonWith50, RunOutcome.Won, 6_000, true },
        { Kept.WonWith50, RunOutcome.Won, 5_000, false },
        { Kept.WonWith50, RunOutcome.Won, 4_000, false },
        { Kept.WonWith50, RunOutcome.Lost, 0, false },
        { Kept.Lost, RunOutcome.Won, 100, true },
        { Kept.Damaged, RunOutcome.Won, 100, true },
        { Kept.Damaged, RunOutcome.Lost, 0, false },
        { Kept.OtherLevelHash, RunOutcome.Won, 100, true },
        { Kept.OtherFormatVersion, RunOutcome.Won, 100, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_run_becomes_the_best_only_when_it_beats_the_best_kept_and_a_bad_best_is_set_aside_not_overwritten(Kept kept, RunOutcome outcome, int hundredthsLeft, bool becomesBest)
    {
        var folder = TestFolders.Fresh();
        var store = new RunStore(folder);
        // Keep writes straight to the best path before the store has kept anything, so the folder
        // has to exist by now.
        Directory.CreateDirectory(store.Folder);
        // Level 3 is the default level of SampleRuns.Make, so this is the file the new run
        // competes with.
        var before = Keep(kept, store.BestPath(3));
        var run = SampleRuns.Make(outcome: outcome, hundredthsLeft: hundredthsLeft);

        using var log = new CapturedLog();
        var newBest = store.Keep(run);

        Assert.Equal(becomesBest, newBest);
        Assert.Equal(SampleRuns.Bytes(run), File.ReadAllBytes(store.LastPath));
        var best = File.Exists(store.BestPath(3)) ? File.ReadAllBytes(store.BestPath(3)) : null;
        if (becomesBest)
        {
            Assert.Equal(SampleRuns.Bytes(run), best);
        }
        else
        {
            // A lost run never takes the place of a best, but a damaged best has been moved away
            // by then, so no best file is left. Otherwise the earlier bytes are unchanged, or null
            // on both sides where there was no file.
            Assert.Equal(kept == Kept.Damaged ? null : before, best);
        }

        var setAside = Directory.GetFiles(store.Folder, "level-3-best.tfrun.unreadable-*");
        // Only files the reader refuses are set aside. A best with another level hash is readable,
        // so it is simply replaced.
        if (kept is Kept.Damaged or Kept.OtherFormatVersion)
        {
            Assert.Equal(before, File.ReadAllBytes(Assert.Single(setAside)));
            Assert.Contains(log.Sink.Lines, line => line.Contains($"It is kept as {Path.GetFileName(setAside[0])}.", StringComparison.Ordinal));
        }
        else
        {
            Assert.Empty(setAside);
        }
    }

    [Fact]
    public void Only_the_last_run_and_each_levels_best_end_in_tfrun_there_and_nothing_else_is_touched()
    {
        var store = new RunStore(TestFolders.Fresh());
        Directory.CreateDirectory(store.Folder);
        // This file is neither the last run nor a level's best, so keeping a run must delete it,
        // while the text file and level 7's best must stay.
        File.WriteAllText(Path.Combine(store.Folder, "old-run.tfrun"), "x");
        File.WriteAllText(Path.Combine(store.Folder, "notes.txt"), "mine");
        File.WriteAllBytes(store.BestPath(7), SampleRuns.Bytes(SampleRuns.Make(level: 7)));

        store.Keep(SampleRuns.Make(level: 2));

        Assert.Equal(
            ["last.tfrun", "level-2-best.tfrun", "level-7-best.tfrun", "notes.txt"],
            Directory.GetFiles(store.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_best_of_a_level_is_read_back_only_for_the_level_as_built_now()
    {
        var store = new RunStore(TestFolders.Fresh());
        store.Keep(SampleRuns.Make(level: 4));

        Assert.NotNull(store.Best(4, SampleRuns.Hash));
        Assert.Null(store.Best(4, "another hash"));
        Assert.Null(store.Best(5, SampleRuns.Hash));
    }

    /// <summary>
    /// Returns the bytes it wrote, for the test to look for later, or null when no file was made.
    /// </summary>
    private static byte[]? Keep(Kept kept, string path)
    {
        // The damaged file is the first 40 bytes of a good one, and the last arm changes only the
        // low version byte. These and the other-hash run hold 9,000 hundredths, so a win with 100
        // could not replace them if they counted.
        byte[]? bytes = kept switch
        {
            Kept.None => null,
            Kept.WonWith50 => SampleRuns.Bytes(SampleRuns.Make(hundredthsLeft: 5_000)),
            Kept.Lost => SampleRuns.Bytes(SampleRuns.Make(outcome: RunOutcome.Lost)),
            Kept.Damaged => SampleRuns.Bytes(SampleRuns.Make(hundredthsLeft: 9_000))[..40],
            Kept.OtherLevelHash => SampleRuns.Bytes(SampleRuns.Make(hundredthsLeft: 9_000, hash: "another hash")),
            _ => [.. SampleRuns.Bytes(SampleRuns.Make(hundredthsLeft: 9_000)).Select((b, i) => i == 4 ? (byte)9 : b)],
        };
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }

        return bytes;
    }
}
