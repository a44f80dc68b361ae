using Tidefin.Engine;

namespace Tidefin.Testing;

/// <summary>Notes each folder it is asked to flush, with the names of the files the folder held then.</summary>
public sealed class RecordingFolderSync : IFolderSync
{
    public List<(string Folder, string[] Files)> Flushes { get; } = [];

    public void Flush(string folder) => Flushes.Add((folder, [.. Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>()]));
}
