namespace Tidefin.Engine;

/// <summary>Writes lines with a level tag to a text writer: the console or the log file.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;
    private readonly string _name;

    /// <param name="name">What the log says when this sink cannot be written.</param>
    public TextLogSink(TextWriter writer, bool ownsWriter, string name = "the console")
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
        _name = name;
    }

    /// <summary>A log file that other processes may read while the game runs; the previous run's file is kept beside it.</summary>
    public static TextLogSink OpenFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (File.Exists(path))
        {
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        }

        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new TextLogSink(new StreamWriter(stream) { AutoFlush = true }, ownsWriter: true, $"the log file {path}");
    }

    /// <summary>What stands before a line of the level in the log's text: "[info] ", "[warning] " or "[error] ".</summary>
    public static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };

    public void Write(LogEntry entry)
    {
        _writer.Write(Tag(entry.Level));
        _writer.WriteLine(entry.Text);
    }

    public void Flush() => _writer.Flush();

    public override string ToString() => _name;

    public void Dispose()
    {
        if (_ownsWriter)
        {
            _writer.Dispose();
        }
    }
}
