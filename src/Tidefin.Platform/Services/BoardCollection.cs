namespace Tidefin.Platform.Services;

/// <summary>Whose scores a load covers; the stand-in keeps one public board.</summary>
public enum BoardCollection
{
    Public,
}
