/*
 * Checks that a material stores its colours, floats, vectors and textures by name, and that a
 * backend can enumerate them without allocating. The first test writes one property of each kind
 * and reads it back in several ways. The second measures the thread's allocated bytes around
 * repeated calls to Walk, which enumerates the four collections as a draw would.
 */
using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Engine.Tests.Rendering;

public sealed class MaterialPropertyTests
{
    [Fact]
    public void Each_kind_of_property_reads_back_by_name_and_in_full()
    {
        var texture = Texture.Solid(2, 2, 1, 2, 3);
        var material = new Material(Shader.Lit);
        material.SetColor("_Tint", new Color(0.5f, 0.25f, 1f));
        material.SetFloat("_Fade", 0.3f);
        material.SetVector("offsets", new Vector4(1f, 0f, 0f, 0f));
        material.SetTexture("_ShadowTex", texture);

        Assert.Equal(new Color(0.5f, 0.25f, 1f), material.Colors["_Tint"]);
        Assert.True(material.Floats.TryGetValue("_Fade", out var fade) && fade == 0.3f);
        // The keys hold just the name that was set, so a new Lit material brings no vectors of its
        // own.
        Assert.Equal(["offsets"], material.Vectors.Keys);
        Assert.Same(texture, Assert.Single(material.Textures).Value);
        Assert.False(material.Colors.ContainsKey("_Missing"));
        Assert.Equal(new Dictionary<string, float> { ["_Fade"] = 0.3f }, new Dictionary<string, float>(material.Floats));
    }

    [Fact]
    public void Walking_the_properties_allocates_nothing_so_a_backend_can_do_it_every_draw()
    {
        var material = new Material(Shader.Lit);
        material.SetColor("_Tint", Color.White);
        material.SetFloat("_Fade", 0.3f);
        material.SetVector("offsets", Vector4.UnitX);
        material.SetTexture("_ShadowTex", null);
        // This walk comes before the baseline so that one-time allocations of a first call are not
        // counted.
        var total = Walk(material);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            total += Walk(material);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A walk finds four properties, the null texture included, so one warm-up and 100 measured
        // walks give 4 + 400 = 404.
        Assert.Equal(404, total);
    }

    private static int Walk(Material material)
    {
        var count = 0;
        // Enumerated directly, without LINQ or a copy, since either would allocate and fail the
        // measurement.
        foreach (var (name, _) in material.Colors)
        {
            count += name.Length > 0 ? 1 : 0;
        }

        foreach (var _ in material.Floats)
        {
            count++;
        }

        foreach (var _ in material.Vectors)
        {
            count++;
        }

        foreach (var _ in material.Textures)
        {
            count++;
        }

        return count;
    }
}
