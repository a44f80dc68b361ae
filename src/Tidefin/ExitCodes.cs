namespace Tidefin;

/// <summary>What the process ends with.</summary>
internal static class ExitCodes
{
    public const int Quit = 0;

    /// <summary>Another copy of the game runs on the same data folder.</summary>
    public const int FolderInUse = 1;

    public const int BadCommandLine = 2;

    /// <summary>An exception escaped the engine's own handling; a crash report was written.</summary>
    public const int Crashed = 3;

    /// <summary>The window could not be opened (no display); --headless plays without one.</summary>
    public const int NoWindow = 4;
}
