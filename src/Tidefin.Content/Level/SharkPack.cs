using System.Numerics;

namespace Tidefin.Content.Level;

/// <summary>
/// Sharks that chase and shoot, all at one height in the level, on a navigation band that reaches
/// <paramref name="Band"/> above and below it, with cells of <paramref name="CellSize"/>. The band covers the basin
/// unless <see cref="Area"/> gives its centre and half size (x, z).
/// </summary>
public sealed record SharkPack(float Height, float Band, float CellSize, IReadOnlyList<SharkBeat> Sharks)
{
    public (Vector2 Centre, Vector2 HalfSize)? Area { get; init; }
}
