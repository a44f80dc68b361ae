using System.Reflection;

namespace Tidefin.Content.Replay;

/// <summary>The build's version and the commit it was built from, as the build stamped them on this assembly.</summary>
public static class BuildStamp
{
    private static readonly string Stamp =
        typeof(BuildStamp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    public static string Version => Stamp.Split('+')[0];

    public static string Commit => Stamp.Contains('+', StringComparison.Ordinal) ? Stamp[(Stamp.IndexOf('+', StringComparison.Ordinal) + 1)..] : "unknown";
}
