/*
 * Checks that WideView keeps the horizontal extent of the designed view in narrower windows, and
 * the designed angle in wider or sizeless ones.
 */
using Tidefin.Content.Frontend;

namespace Tidefin.Game.Tests.Frontend;

public sealed class WideViewTests
{
    /// <summary>
    /// Dividing by 360 halves the angle and turns it into radians at once.
    /// </summary>
    private static float HalfTangent(float degrees) => MathF.Tan(degrees * MathF.PI / 360f);

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(4f / 3f)]
    [InlineData(5f / 4f)]
    [InlineData(9f / 16f)]
    public void Narrower_windows_open_the_view_up_and_down_to_show_as_much_across_as_a_16_by_9_one(float aspect)
    {
        var fieldOfView = WideView.FieldOfViewFor(50f, aspect);

        // Half the width seen is the half-angle's tangent times the aspect. At 4:3 that is 0.829 /
        // 1.333 = 0.622, or about 63.7 degrees.
        Assert.Equal(HalfTangent(50f) * WideView.DesignAspect, HalfTangent(fieldOfView) * aspect, 4);
        Assert.InRange(fieldOfView, 50f, 180f);
    }

    [Theory]
    [InlineData(21f / 9f)]
    [InlineData(3f)]
    // A window of no height, minimised say, keeps the design's view.
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void Wider_windows_and_windows_without_a_size_keep_the_designed_view(float aspect) =>
        Assert.Equal(50f, WideView.FieldOfViewFor(50f, aspect));
}
