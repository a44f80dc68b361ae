using System.CommandLine;
using System.CommandLine.Invocation;
using Tidefin.Engine;

namespace Tidefin;

/// <summary>What --version prints: the game's name, its version and the commit it was built from.</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    public static string Line => $"Tidefin {GameVersion.Text}";

    public override int Invoke(ParseResult parseResult)
    {
        parseResult?.InvocationConfiguration.Output.WriteLine(Line);
        return ExitCodes.Quit;
    }
}
