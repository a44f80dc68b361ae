using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Keeps a trail from sending her back: once the next stage it leads to has counted (she may reach it from the
/// edge of its circle, or past rings she missed), the trail is done up to that stage's mark. The mark of a stage
/// still to do is never passed.
/// </summary>
public sealed class TrailCatchUp : Behaviour
{
    public ArrowNavigation Trail { get; set; } = null!;

    /// <summary>Where each stage's mark stands in the trail, in trail order, with the zone that counts the stage.</summary>
    public IReadOnlyList<(int Index, Collider Zone)> Marks { get; set; } = [];

    protected override void OnFrame()
    {
        var passed = false;
        for (var i = 0; i < Marks.Count; i++)
        {
            var (index, zone) = Marks[i];
            if (index < Trail.CurrentPointingObject)
            {
                continue;
            }

            if (zone.Enabled || index >= Trail.AllChilds.Count)
            {
                break;
            }

            for (; Trail.CurrentPointingObject <= index; Trail.CurrentPointingObject++)
            {
                Trail.AllChilds[Trail.CurrentPointingObject].GameObject.SetActive(false);
            }

            passed = true;
        }

        if (passed && Trail.CurrentPointingObject == Trail.AllChilds.Count)
        {
            Trail.Arrow.SetActive(false);
            Trail.GameObject.SetActive(false);
        }
    }
}
