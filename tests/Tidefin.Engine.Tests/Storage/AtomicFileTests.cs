/*
 * Has two parallel writers replace the same file 40 times each, then checks that the file and its
 * backup each hold one writer's content whole.
 */
using System.Text;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = TestFolders.Fresh();

    public void Dispose() => TestFolders.Remove(_folder);

    [Fact]
    public void Two_writers_of_one_file_never_share_a_temporary_file_and_each_write_lands_whole()
    {
        var path = Path.Combine(_folder, "board.json");
        // Different letters and lengths make a mixed or cut-off file equal to neither text.
        string[] contents = [new string('a', 20_000), new string('b', 30_000)];
        var failures = new List<Exception>();

        Parallel.For(0, 2, writer =>
        {
            for (var i = 0; i < 40; i++)
            {
                try
                {
                    AtomicFile.Write(path, stream => stream.Write(Encoding.ASCII.GetBytes(contents[writer])), keepBackup: true);
                }
                catch (IOException error)
                {
                    // List is not thread-safe and both writers may add to it. Exceptions of other
                    // types leave Parallel.For and fail the test directly.
                    lock (failures)
                    {
                        failures.Add(error);
                    }
                }
            }
        });

        Assert.Empty(failures);
        // Either writer may finish last, so both contents are accepted.
        Assert.Contains(File.ReadAllText(path), contents);
        Assert.Contains(File.ReadAllText(AtomicFile.BackupOf(path)), contents);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }
}
