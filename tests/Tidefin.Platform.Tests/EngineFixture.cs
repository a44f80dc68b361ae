/*
 * Starts the host on a folder with a new GUID in its name, so tests running side by side do not
 * share settings or saved files. Dispose stops the host first and deletes the folder after that,
 * because the engine may still be using files in it.
 */
using Tidefin.Engine;

namespace Tidefin.Platform.Tests;

/// <summary>A headless engine in a fresh temporary data folder, removed afterwards.</summary>
internal sealed class EngineFixture : IDisposable
{
    public EngineFixture(params SceneDefinition[] scenes)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "tidefin-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Host = HeadlessHost.ForTests(DataFolder, scenes);
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public string DataFolder { get; }

    public MemoryLogSink Log => Host.LogLines;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
