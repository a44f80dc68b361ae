/*
 * Paints the skins' textures and reads them back at coordinates given per body part, comparing
 * colours by distance and not by equality. At sends a part's own (u, v) through SkinRegion.Map to
 * one texel, and Mean averages a grid of such reads. The region tests check the mapping itself:
 * Local undoes Map, and no region claims the centre of another.
 */
using System.Numerics;
using Tidefin.Content.Mermaid;

namespace Tidefin.Game.Tests.Mermaid;

public sealed class MermaidSkinTests
{
    public static TheoryData<int> Skins => [.. Enumerable.Range(0, MermaidSkin.All.Count)];

    [Theory]
    [MemberData(nameof(Skins))]
    public void Each_colour_lands_where_her_parts_read_it(int index)
    {
        var skin = MermaidSkin.All[index];
        var texture = skin.Paint();
        var back = 0.5f;
        // An angle of 0.62 radians as a share of a full turn, about 0.099; on the same scale 0.5
        // is half way round, at the back.
        var cup = 0.62f / (2f * MathF.PI);

        var checks = new (string Part, Vector3 Seen, Color Expected)[]
        {
            ("waist", At(texture, SkinRegion.Body, back, MermaidLayout.BodyV(0.36f)), skin.Skin),
            ("top", At(texture, SkinRegion.Body, cup, MermaidLayout.BodyV(MermaidLayout.TopLine)), skin.Top),
            ("back of the tail", At(texture, SkinRegion.Body, back, MermaidLayout.BodyV(-0.45f)), Color.Lerp(skin.TailDark, skin.TailLight, 0.2f)),
            ("hair", At(texture, SkinRegion.Hair, 0.3f, 0.2f), skin.Hair),
            ("arm", At(texture, SkinRegion.Arm, 0.5f, 0.4f), skin.Skin),
            ("fin", At(texture, SkinRegion.Fin, 0.5f, 0.5f), skin.Fin),
            ("pupil", At(texture, SkinRegion.Eye, 0.5f, 0.97f), new Color(0.06f, 0.05f, 0.09f)),
            ("white of the eye", At(texture, SkinRegion.Eye, 0f, 0.5f), new Color(0.97f, 0.97f, 1f)),
        };

        Assert.Equal((MermaidSkin.TextureSize, MermaidSkin.TextureSize), (texture.Width, texture.Height));
        // Distance is taken over red, green and blue from 0 to 1. Being 0.1 off in all three gives
        // about 0.173 and passes.
        Assert.All(checks, check => Assert.True(
            Vector3.Distance(check.Seen, Rgb(check.Expected)) < 0.2f,
            $"{skin.Name} {check.Part}: painted {check.Seen}, expected near {Rgb(check.Expected)}"));
    }

    [Fact]
    public void Every_two_skins_differ_at_a_glance_in_hair_and_tail()
    {
        var looks = MermaidSkin.All.Select(skin =>
        {
            var texture = skin.Paint();
            return (skin.Name, Hair: Mean(texture, SkinRegion.Hair, 0.1f, 0.9f, 0.1f, 0.6f), Tail: Mean(texture, SkinRegion.Body, 0.3f, 0.7f, MermaidLayout.BodyV(-0.2f), MermaidLayout.BodyV(-0.9f)));
        }).ToList();

        foreach (var a in looks)
        {
            // Skins are told apart by name, so names must be unique for every pair to be compared.
            foreach (var b in looks.Where(b => b.Name != a.Name))
            {
                Assert.True(Vector3.Distance(a.Hair, b.Hair) > 0.2f && Vector3.Distance(a.Tail, b.Tail) > 0.2f, $"{a.Name} and {b.Name} look alike: hair {a.Hair} and {b.Hair}, tail {a.Tail} and {b.Tail}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Regions))]
    public void A_region_gives_back_the_part_coordinate_it_was_handed(int region)
    {
        var r = SkinRegion.All[region];
        // The two extreme corners are among the inputs, so Contains has to count a region's own
        // corners as inside.
        foreach (var uv in new[] { Vector2.Zero, Vector2.One, new Vector2(0.25f, 0.8f), new Vector2(0.5f, 0.5f) })
        {
            var mapped = r.Map(uv);
            Assert.True(r.Contains(mapped.X, mapped.Y));
            Assert.InRange(Vector2.Distance(uv, r.Local(mapped.X, mapped.Y)), 0f, 1e-5f);
        }

        // The centre is used because it lies clear of the region's edges.
        Assert.All(SkinRegion.All.Where(other => other != r), other => Assert.False(other.Contains(r.Map(new Vector2(0.5f)).X, r.Map(new Vector2(0.5f)).Y)));
    }

    public static TheoryData<int> Regions => [.. Enumerable.Range(0, SkinRegion.All.Count)];

    private static Vector3 At(Texture texture, SkinRegion region, float u, float v)
    {
        var uv = region.Map(new Vector2(u, v));
        // A coordinate of exactly 1 would give Width, one past the last texel, so it is clamped to
        // Width - 1.
        var x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        var y = Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1);
        // Pixels holds four values per texel, row after row; the fourth is not read, and dividing
        // by 255 brings the others to 0 to 1.
        var i = ((y * texture.Width) + x) * 4;
        return new Vector3(texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2]) / 255f;
    }

    private static Vector3 Mean(Texture texture, SkinRegion region, float u0, float u1, float v0, float v1)
    {
        var sum = Vector3.Zero;
        const int steps = 12;
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                // Dividing by steps - 1 includes both ends: i = 0 reads u0 and i = 11 reads u1.
                // Either bound may be the larger.
                sum += At(texture, region, u0 + ((u1 - u0) * i / (steps - 1f)), v0 + ((v1 - v0) * j / (steps - 1f)));
            }
        }

        return sum / (steps * steps);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
