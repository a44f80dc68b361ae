using System.Numerics;
using Tidefin.Engine;

/// <summary>
/// A trail of waypoints (the active objects under this one, in hierarchy order) visited one after another,
/// with an arrow that points at the current one.
/// </summary>
public sealed class ArrowNavigation : Behaviour
{
    public GameObject Arrow = null!;
    public GameObject TargetToFollow = null!;
    public List<Transform> AllChilds = [];
    public float Distance;
    public int CurrentPointingObject = 0;

    protected override void OnFirstFrame()
    {
        AllChilds = [];
        CollectActive(Transform);
        AllChilds.Remove(Transform);
        if (AllChilds.Count == 0)
        {
            Log.Warning($"{this}: no active child to use as a waypoint; the arrow is hidden.");
        }
    }

    protected override void OnFrame()
    {
        // An empty trail has nothing to point at and is treated like one whose waypoint is gone.
        if (CurrentPointingObject < 0 || CurrentPointingObject >= AllChilds.Count || !Exists(AllChilds[CurrentPointingObject].GameObject))
        {
            Arrow.SetActive(false);
            return;
        }

        var waypoint = AllChilds[CurrentPointingObject];
        Arrow.Transform.LookAt(waypoint.Position, Vector3.UnitY);
        if (Vector3.Distance(TargetToFollow.Transform.Position, waypoint.Position) > Distance)
        {
            return;
        }

        waypoint.GameObject.SetActive(false);
        CurrentPointingObject++;
        if (CurrentPointingObject == AllChilds.Count)
        {
            Arrow.SetActive(false);
            GameObject.SetActive(false);
        }
    }

    private void CollectActive(Transform node)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            return;
        }

        AllChilds.Add(node);
        foreach (var child in node.Children)
        {
            CollectActive(child);
        }
    }
}
