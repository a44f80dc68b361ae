using System.Reflection;
using Tidefin.Content;
using Tidefin.Content.Level.Places.Palace;
using Tidefin.Content.World;

namespace Tidefin.Game.Tests;

/// <summary>The content's meshes, materials and textures belong to one run: made once in it, and made anew by the next.</summary>
public sealed class RunAssetsTests
{
    [Fact]
    public void No_content_type_keeps_a_mesh_a_material_or_a_texture_in_a_static_field()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The compiler's own holders of cached lambdas are left out; a static auto-property's backing field is not.
        var kept = typeof(GameContent).Assembly.GetTypes()
            .Where(type => !type.Name.Contains('<', StringComparison.Ordinal))
            .SelectMany(type => type.GetFields(Statics).Where(field => !field.IsLiteral && Mentions(field.FieldType)).Select(field => $"{type.FullName}.{field.Name}"))
            .ToList();

        Assert.Empty(kept);
    }

    [Fact]
    public void A_run_makes_its_assets_once_and_the_next_run_makes_its_own()
    {
        Mesh arrow;
        Material marble;
        using (new GameFixture(new SceneDefinition("Empty", static _ => { })))
        {
            arrow = Props.ArrowMesh;
            marble = PalaceMaterials.Run.Marble;
            Assert.Same(arrow, Props.ArrowMesh);
            Assert.Same(marble, PalaceMaterials.Run.Marble);
        }

        using (new GameFixture(new SceneDefinition("Empty", static _ => { })))
        {
            Assert.NotSame(arrow, Props.ArrowMesh);
            Assert.NotSame(marble, PalaceMaterials.Run.Marble);
        }
    }

    private static bool Mentions(Type type) =>
        type == typeof(Mesh) || type == typeof(Material) || type == typeof(Texture) || type == typeof(Sprite)
        || (type.HasElementType && Mentions(type.GetElementType()!))
        || (type.IsGenericType && type.GetGenericArguments().Any(Mentions));
}
