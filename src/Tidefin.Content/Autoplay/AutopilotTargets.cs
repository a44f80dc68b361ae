/*
 * Searches the current scene for a point to steer to, trying three sources in turn and returning
 * at the first that gives one. Nothing is kept between calls, and null means no source had a goal.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Autoplay;

/// <summary>Where the level shows the way: the trail's current waypoint, else the shown checkpoint, else the nearest open stage zone.</summary>
public static class AutopilotTargets
{
    public static Vector3? Next(Vector3 from)
    {
        var scenes = GameEngine.Current.Scenes;
        foreach (var trail in scenes.FindAll<ArrowNavigation>())
        {
            var index = trail.CurrentPointingObject;
            // A trail whose index is out of range, or whose waypoint no longer exists, is passed
            // over for the next.
            if (index >= 0 && index < trail.AllChilds.Count && EngineObject.Exists(trail.AllChilds[index].GameObject))
            {
                return trail.AllChilds[index].Position;
            }
        }

        if (scenes.FindFirst<Checkpoint>() is { } checkpoint)
        {
            return checkpoint.Transform.Position;
        }

        Vector3? nearest = null;
        foreach (var zone in scenes.FindAll<DoActionOnTrigger>())
        {
            if (zone.TargetTag != "Player" || zone.GetComponent<Collider>() is not { Enabled: true })
            {
                continue;
            }

            var at = zone.Transform.Position;
            // Distances of 8, 5 and 5 give the second zone, as a tie keeps the earlier one.
            if (nearest is null || Vector3.Distance(from, at) < Vector3.Distance(from, nearest.Value))
            {
                nearest = at;
            }
        }

        return nearest;
    }
}
