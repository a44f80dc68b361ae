using System.Numerics;
using System.Reflection;
using Tidefin.Content.Look;
using Tidefin.Platform;
using Tidefin.Platform.Drawing;

namespace Tidefin.Game.Tests.Look;

public sealed class LookTests
{
    /// <summary>
    /// Collects the public static Color fields, so a colour added to the palette that way is
    /// accepted without a change here. GetValue takes null because static fields need no instance.
    /// </summary>
    private static readonly Color[] PaletteColors = [.. typeof(Palette)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.FieldType == typeof(Color))
        .Select(field => (Color)field.GetValue(null)!)];

    [Fact]
    public void The_splash_hands_the_stand_ins_overlay_colours_that_are_all_the_palettes_own()
    {
        using var fixture = GameFixture.WithGameContent();
        fixture.Step();

        var colors = StandInPlatform.Current.Colors;
        Color[] roles = [colors.Backdrop, colors.Card, colors.Band, colors.SecondBand, colors.Deep, colors.Accent, colors.Text, colors.SoftText];

        Assert.Same(OverlayLook.Colors, colors);
        // Alpha is set to 1 on both sides, so a see-through variant of a palette colour still
        // counts as that colour.
        Assert.All(roles, role => Assert.Contains(PaletteColors, colour => colour with { A = 1f } == role with { A = 1f }));
    }

    [Theory]
    [InlineData(0.12f, 3f, 1f)]
    [InlineData(0.08f, 3f, 2f)]
    [InlineData(0.2f, 6f, 0.5f)]
    public void A_pulse_breathes_its_scale_either_side_of_its_rest_once_per_period_and_holds_while_time_stands_still(float amount, float speed, float rest)
    {
        using var fixture = new GameFixture();
        var item = new GameObject("pulsing");
        item.Transform.LocalScale = new Vector3(rest);
        item.AddComponent<Pulse>(p =>
        {
            p.Amount = amount;
            p.Speed = speed;
        });
        var period = 2f * MathF.PI / speed;
        var scales = new List<float>();
        // Enough frames for two periods at 60 a second: a speed of 3 has a period of about 2.09 s,
        // which gives 252 frames.
        var frames = (int)MathF.Ceiling(2f * period * 60f);
        for (var i = 0; i < frames; i++)
        {
            fixture.Step();
            scales.Add(item.Transform.LocalScale.X);
        }

        Time.TimeScale = 0f;
        var frozen = item.Transform.LocalScale;
        fixture.Step(30);

        // Samples may miss the exact turning point, so the extreme may fall short by 5 percent of
        // the swing. For amount 0.12 and rest 1 the lowest must lie between 0.8799 and 0.886.
        Assert.InRange(scales.Min(), rest * (1f - amount) - 1e-4f, rest * (1f - amount) + (rest * amount * 0.05f));
        Assert.InRange(scales.Max(), rest * (1f + amount) - (rest * amount * 0.05f), rest * (1f + amount) + 1e-4f);
        // Counts a sample that rises above the one before and is not passed by the next. With > on
        // one side and >= on the other, two equal samples at the top count as one peak.
        var peaks = scales.Zip(scales.Skip(1), scales.Skip(2)).Count(t => t.Second > t.First && t.Second >= t.Third);
        Assert.Equal(2, peaks);
        Assert.Equal(frozen, item.Transform.LocalScale);
    }
}
