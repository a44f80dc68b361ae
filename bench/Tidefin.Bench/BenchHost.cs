using Tidefin.Engine;

namespace Tidefin.Bench;

/// <summary>A headless engine in a fresh temporary folder for one benchmark's set-up; clean-up removes both.</summary>
internal sealed class BenchHost : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefin-bench", Guid.NewGuid().ToString("N"));

    /// <param name="scenes">The build list; an empty scene when none is given.</param>
    public BenchHost(params SceneDefinition[] scenes) => Host = HeadlessHost.ForTests(_folder, scenes);

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
