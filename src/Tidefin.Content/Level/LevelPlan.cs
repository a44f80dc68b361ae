using System.Numerics;
using Tidefin.Content.Water;
using Tidefin.Content.World;

namespace Tidefin.Content.Level;

/// <summary>
/// One level as content: its place, budget and objective, where she starts, the stages to reach, the route the
/// guidance shows and the basin it lies in. Points are (x, height above the floor, z); the floor is filled in when
/// the tree is built. A route point at a stage leads to that stage; the others are rings to swim through.
/// What recurs between places is given as parts (the water's look, jellyfish fields, a pack of sharks);
/// <see cref="Unique"/> builds what belongs to this place alone (a wreck, a palace, a second clock).
/// </summary>
public sealed record LevelPlan(
    int Number,
    string Place,
    int BudgetSeconds,
    string Objective,
    Vector2 Start,
    IReadOnlyList<(Vector3 Point, StageProp Prop)> Stages,
    Guidance Guidance,
    IReadOnlyList<Vector3> Route,
    FloorStyle Floor,
    Basin Basin,
    int Rocks,
    int Plants,
    bool Kelp)
{
    /// <summary>The place's own water; the shared look when none.</summary>
    public WaterTint? Water { get; init; }

    public IReadOnlyList<JellyField> Jellyfish { get; init; } = [];

    public SharkPack? Sharks { get; init; }

    public Action<LevelSite>? Unique { get; init; }

    /// <summary>The route from the start through the guidance points to the stages, for keeping props out of the way.</summary>
    public IEnumerable<Vector2> Corridor()
    {
        yield return Start;
        foreach (var point in Route)
        {
            yield return new Vector2(point.X, point.Z);
        }

        // A route already passes its stages; without one, the way runs from stage to stage.
        foreach (var (point, _) in Route.Count > 0 ? Stages.TakeLast(1) : Stages)
        {
            yield return new Vector2(point.X, point.Z);
        }
    }
}
