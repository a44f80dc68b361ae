using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Storage;

/// <summary>
/// The real disk with failures where a test wants them: refusals as a locked folder or an unreadable file would
/// give (a test run by the superuser cannot make the operating system refuse it), and kills. Every operation is
/// recorded in order as "Operation file-name"; a kill at one of them keeps a copy of the folder as the process
/// would have left it there (a write is killed halfway through its bytes), then fails the operation.
/// </summary>
internal sealed class FaultyDisk(string folder) : DiskAccess
{
    /// <summary>What has been written to the files still open, which the system keeps locked against reading.</summary>
    private readonly Dictionary<string, MemoryStream> _open = new(StringComparer.Ordinal);

    public List<string> Operations { get; } = [];

    /// <summary>Asked before each operation with its name and path; an exception it returns is thrown instead.</summary>
    public Func<string, string, Exception?> Fault { get; set; } = static (_, _) => null;

    /// <summary>The index in <see cref="Operations"/> of the operation at which the process dies.</summary>
    public int? KillAt { get; set; }

    /// <summary>Every file of the folder, by name, as the kill left them.</summary>
    public Dictionary<string, byte[]>? LeftByKill { get; private set; }

    public static UnauthorizedAccessException Denied(string path) => new($"Access to the path '{path}' is denied.");

    public override bool Exists(string path) => Run(nameof(Exists), path, () => base.Exists(path));

    public override long Length(string path) => Run(nameof(Length), path, () => base.Length(path));

    public override byte[] Read(string path) => Run(nameof(Read), path, () => base.Read(path));

    public override void CreateFolder(string path) => Run(nameof(CreateFolder), path, () => base.CreateFolder(path));

    public override Stream CreateNew(string path) => Run(nameof(CreateNew), path, () =>
    {
        var stream = new WatchedStream(this, path, base.CreateNew(path));
        _open[Path.GetFullPath(path)] = new MemoryStream();
        return stream;
    });

    public override void Replace(string from, string to) => Run(nameof(Replace), from, () => base.Replace(from, to));

    public override void MoveToNew(string from, string to) => Run(nameof(MoveToNew), from, () => base.MoveToNew(from, to));

    public override void Delete(string path) => Run(nameof(Delete), path, () => base.Delete(path));

    public override IEnumerable<string> Files(string folder, string pattern) => Run(nameof(Files), folder, () => base.Files(folder, pattern).ToArray());

    public override void FlushFolder(string folder) => Run(nameof(FlushFolder), folder, () => base.FlushFolder(folder));

    private void Run(string operation, string path, Action action, Action? beforeKill = null) => Run(operation, path, () =>
    {
        action();
        return 0;
    }, beforeKill);

    private T Run<T>(string operation, string path, Func<T> action, Action? beforeKill = null)
    {
        Operations.Add($"{operation} {Path.GetFileName(path)}");
        if (KillAt == Operations.Count - 1)
        {
            beforeKill?.Invoke();
            LeftByKill = Directory.GetFiles(folder).ToDictionary(
                file => Path.GetFileName(file),
                file => _open.TryGetValue(file, out var written) ? written.ToArray() : File.ReadAllBytes(file));
            throw new IOException($"killed at {operation} {Path.GetFileName(path)}");
        }

        if (Fault(operation, path) is { } error)
        {
            throw error;
        }

        return action();
    }

    /// <summary>A new file's stream whose writes are operations too.</summary>
    private sealed class WatchedStream(FaultyDisk disk, string path, Stream inner) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var bytes = buffer.ToArray();
            var written = disk._open[Path.GetFullPath(path)];
            disk.Run("Write", path, () =>
            {
                inner.Write(bytes);
                written.Write(bytes);
            }, beforeKill: () =>
            {
                inner.Write(bytes, 0, bytes.Length / 2);
                written.Write(bytes, 0, bytes.Length / 2);
            });
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
                disk._open.Remove(Path.GetFullPath(path));
            }

            base.Dispose(disposing);
        }
    }
}
