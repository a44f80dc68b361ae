using Tidefin.Engine;

namespace Tidefin.Content.Look;

/// <summary>The icons painted so far this run, so each is painted once and none outlives the run that painted it.</summary>
internal sealed class IconAssets
{
    public Sprite?[] Plain { get; } = new Sprite?[Enum.GetValues<Icon>().Length];

    public Sprite?[] Crossed { get; } = new Sprite?[Enum.GetValues<Icon>().Length];

    public Dictionary<string, Sprite> Products { get; } = new(StringComparer.Ordinal);
}
