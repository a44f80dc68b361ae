using Tidefin.Content.Creatures;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// A level's identity: a SHA-256 of what its build produces, the plan and, in the built tree's order, every
/// collider and trigger and every creature's parts with their settings and poses. The same plan built again gives
/// the same text in any run; moving a stage, a rock or a shark's beat gives another. Taken of a tree as built,
/// before it plays.
/// </summary>
public static class LevelIdentity
{
    /// <summary>What a level's play depends on besides its colliders: its triggers' actions and its creatures.</summary>
    private static readonly Type[] Kinds =
    [
        typeof(Collider), typeof(PhysicsBody), typeof(DoActionOnTrigger), typeof(MarkerTriggerScript), typeof(NavigationArea),
        typeof(NavigationAgent), typeof(EnemyController), typeof(SharkPatrol), typeof(Knockback), typeof(TouchPush), typeof(Jellyfish),
    ];

    public static string Of(LevelTree tree)
    {
        using var digest = new SettingsDigest();
        digest.AddValue(tree.Plan);
        Add(digest, tree.Root.Transform);
        return digest.Finish();
    }

    private static void Add(SettingsDigest digest, Transform item)
    {
        foreach (var component in item.GameObject.Components)
        {
            if (Array.Find(Kinds, kind => kind.IsInstanceOfType(component)) is not { } kind)
            {
                continue;
            }

            digest.Add(component.GetType().Name);
            digest.Add(item.GameObject.Name);
            digest.AddValue(item.Position);
            digest.AddValue(item.Rotation);
            digest.AddValue(item.LossyScale);
            digest.AddSettings(component, kind.BaseType!);
        }

        for (var i = 0; i < item.ChildCount; i++)
        {
            Add(digest, item.GetChild(i));
        }
    }
}
