namespace Tidefin.Game.Tests;

/// <summary>A second holder type, to show that the holder of one type shares nothing with another's.</summary>
public sealed class ProbeHolder : Singleton<ProbeHolder>
{
}
