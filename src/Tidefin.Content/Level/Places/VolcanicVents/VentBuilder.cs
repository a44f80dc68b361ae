using System.Numerics;
using Tidefin.Content.Look;
using Tidefin.Content.Water;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.VolcanicVents;

/// <summary>
/// Volcanic vents: a cone of dark rock with a dull red glow in its mouth and a plume of dark smoke, both of which
/// turn warm and bright once she reaches it.
/// </summary>
public static class VentBuilder
{
    private static VentBuilderAssets Assets => RunAssets.Of<VentBuilderAssets>();

    private static readonly Color Smoke = new(0.52f, 0.4f, 0.38f, 0.38f);

    /// <summary>A vent on the floor; the action it returns lights it.</summary>
    public static Action Build(Transform parent, Vector3 onFloor)
    {
        var vent = new GameObject("Vent");
        vent.Transform.SetParent(parent, keepWorldPose: false);
        vent.Transform.LocalPosition = onFloor;
        World.Props.Visual(vent.Transform, "Chimney", Assets.Chimney, Assets.Basalt, new Vector3(0f, 1.3f, 0f), Vector3.One, Quaternion.Identity, isStatic: true);
        var mouth = new Material(Shader.Unlit, "Vent mouth") { Color = Assets.Ember.Color };
        var glow = World.Props.Visual(vent.Transform, "Mouth", Assets.Glow, mouth, new Vector3(0f, 2.7f, 0f), new Vector3(0.7f, 0.35f, 0.7f), Quaternion.Identity, isStatic: false);
        glow.AddComponent<Pulse>(p =>
        {
            p.Amount = 0.12f;
            p.Speed = 2.2f;
        });
        var smoke = new Material(Shader.Unlit, "Vent smoke") { Color = Smoke };
        var plume = ParticlePool.Build("Vent plume", 14, smoke);
        plume.Transform.SetParent(vent.Transform, keepWorldPose: false);
        plume.Lift = new Vector3(0f, 0.5f, 0f);
        plume.Drag = 0.8f;
        plume.Swell = 1.5f;
        vent.AddComponent<VentSmoke>(s =>
        {
            s.Pool = plume;
            s.Mouth = new Vector3(0f, 2.8f, 0f);
        });
        return () =>
        {
            mouth.Color = Palette.Gold;
            smoke.Color = Palette.Gold with { A = 0.2f };
        };
    }
}
