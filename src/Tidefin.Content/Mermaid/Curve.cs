/*
 * Evaluates a cubic Hermite spline: the constructor checks the keys once, and the indexer relies
 * on their order to find a segment and blend its end values and slopes.
 */
namespace Tidefin.Content.Mermaid;

/// <summary>A smooth curve through keys at rising positions (tangents from the neighbours), flat beyond its ends.</summary>
public sealed class Curve
{
    private readonly float[] _at;
    private readonly float[] _values;

    public Curve(float[] at, float[] values)
    {
        ArgumentNullException.ThrowIfNull(at);
        ArgumentNullException.ThrowIfNull(values);
        if (at.Length != values.Length || at.Length < 2)
        {
            throw new ArgumentException("A curve needs two or more keys, as many positions as values.", nameof(values));
        }

        // Equal positions would give a zero span to divide by.
        for (var i = 1; i < at.Length; i++)
        {
            if (at[i] <= at[i - 1])
            {
                throw new ArgumentException("Key positions must rise.", nameof(at));
            }
        }

        // The arrays are kept uncopied, so a caller's later changes bypass these checks.
        _at = at;
        _values = values;
    }

    public float this[float x]
    {
        get
        {
            if (x <= _at[0])
            {
                return _values[0];
            }

            if (x >= _at[^1])
            {
                return _values[^1];
            }

            var k = 0;
            // The end checks leave x below the last key, so k + 1 stays in range.
            while (x > _at[k + 1])
            {
                k++;
            }

            var span = _at[k + 1] - _at[k];
            var t = (x - _at[k]) / span;
            var t2 = t * t;
            var t3 = t2 * t;
            // Slopes are per unit of x, so span scales them to t; at t = 0.5 the weights are 0.5,
            // 0.125, 0.5 and -0.125.
            return (((2f * t3) - (3f * t2) + 1f) * _values[k])
                + ((t3 - (2f * t2) + t) * span * Slope(k))
                + (((-2f * t3) + (3f * t2)) * _values[k + 1])
                + ((t3 - t2) * span * Slope(k + 1));
        }
    }

    /// <summary>
    /// An end key replaces its missing neighbour: positions 0, 1, 3 with values 0, 2, 3 give slopes
    /// 2, 1, 0.5.
    /// </summary>
    private float Slope(int k)
    {
        var before = Math.Max(0, k - 1);
        var after = Math.Min(_at.Length - 1, k + 1);
        return (_values[after] - _values[before]) / (_at[after] - _at[before]);
    }
}
