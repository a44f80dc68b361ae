namespace Tidefin.Engine;

/// <summary>
/// A named motion: its length in seconds, whether it loops, and a sampler that poses the parts of a model
/// (found under the given root transform) at a time between 0 and the length.
/// </summary>
public sealed class PoseClip
{
    public PoseClip(string name, float length, bool loops, Action<Transform, float> sampler)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(sampler);
        Name = name;
        Length = float.IsFinite(length) ? Math.Max(0f, length) : 0f;
        Loops = loops;
        Sampler = sampler;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loops { get; }

    public Action<Transform, float> Sampler { get; }

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loops ? ", looping" : string.Empty)})";
}
