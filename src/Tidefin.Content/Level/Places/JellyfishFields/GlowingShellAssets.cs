using Tidefin.Content.Look;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.JellyfishFields;

/// <summary>The glowing shell's meshes and materials, made and painted once a run.</summary>
internal sealed class GlowingShellAssets
{
    public Mesh Scallop { get; } = ScallopMesh.Build();

    public Mesh Ball { get; } = MeshGenerators.Sphere(1f, 16, 10);

    public Material Shine { get; } = new(Shader.Unlit, "Glowing shell") { MainTexture = ShellSkin.Paint() };

    public Material Halo { get; } = new(Shader.Unlit, "Shell halo") { Color = Color.Lerp(Palette.Gold, Palette.Violet, 0.35f).WithAlpha(0.2f) };
}
