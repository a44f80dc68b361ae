namespace Tidefin.Content.Level;

/// <summary>
/// What stands at a stage's zone, so the player sees what to swim to. <paramref name="Name"/> names the zone's
/// object ("Stage zone " and the name); <paramref name="Label"/> is what the screen calls it. <paramref name="Build"/>
/// puts it up and gives what happens to it when the stage is reached (nothing when it gives none); without a
/// build the place puts up its own. <paramref name="Circle"/> draws the circle on the sand showing how close counts.
/// </summary>
public sealed record StageProp(string Name, string Label, Func<StageSpot, Action?>? Build, bool Circle = true);
