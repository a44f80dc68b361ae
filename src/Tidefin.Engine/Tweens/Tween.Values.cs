using System.Numerics;

namespace Tidefin.Engine;

/// <summary>What a tween can drive: each starts from the value as it is now and writes it back at every step.</summary>
public sealed partial class Tween
{
    /// <summary>Animates the local scale to the same value on all three axes.</summary>
    public static Tween Scale(Transform target, float uniform, float seconds) =>
        Scale(target, new Vector3(uniform), seconds);

    public static Tween Scale(Transform target, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Begin(target.GameObject, new Vector4(target.LocalScale, 0f), new Vector4(to, 0f), v => target.LocalScale = new Vector3(v.X, v.Y, v.Z), seconds);
    }

    /// <summary>Animates the local position.</summary>
    public static Tween Move(Transform target, Vector3 to, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Begin(target.GameObject, new Vector4(target.LocalPosition, 0f), new Vector4(to, 0f), v => target.LocalPosition = new Vector3(v.X, v.Y, v.Z), seconds);
    }

    /// <summary>Animates a layout's size in reference pixels.</summary>
    public static Tween Size(UiLayout target, Vector2 to, float seconds) =>
        Value(OwnerOf(target), () => target.Size, size => target.Size = size, to, seconds);

    /// <summary>Animates a layout's offset in reference pixels.</summary>
    public static Tween Offset(UiLayout target, Vector2 to, float seconds) =>
        Value(OwnerOf(target), () => target.Offset, offset => target.Offset = offset, to, seconds);

    /// <summary>Animates an image's colour, alpha included.</summary>
    public static Tween Tint(UiImage target, Color to, float seconds) =>
        Value(OwnerOf(target), () => target.Color, colour => target.Color = colour, to, seconds);

    /// <summary>Animates a text's colour, alpha included.</summary>
    public static Tween Tint(UiText target, Color to, float seconds) =>
        Value(OwnerOf(target), () => target.Color, colour => target.Color = colour, to, seconds);

    /// <summary>Animates only an image's alpha, so a change of its colour meanwhile is kept.</summary>
    public static Tween Fade(UiImage target, float alpha, float seconds) =>
        Value(OwnerOf(target), () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, seconds);

    /// <summary>Animates only a text's alpha, so a change of its colour meanwhile is kept.</summary>
    public static Tween Fade(UiText target, float alpha, float seconds) =>
        Value(OwnerOf(target), () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), alpha, seconds);

    /// <summary>Animates any number through its getter, read once now, and its setter, called at every step.</summary>
    /// <param name="owner">The object the value belongs to: the tween pauses, resumes, stops and ends with it.</param>
    public static Tween Value(GameObject owner, Func<float> get, Action<float> set, float to, float seconds) =>
        Begin(Checked(owner, get, set), new Vector4(get(), 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), v => set(v.X), seconds);

    /// <inheritdoc cref="Value(GameObject, Func{float}, Action{float}, float, float)"/>
    public static Tween Value(GameObject owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        Begin(Checked(owner, get, set), new Vector4(get(), 0f, 0f), new Vector4(to, 0f, 0f), v => set(new Vector2(v.X, v.Y)), seconds);

    /// <inheritdoc cref="Value(GameObject, Func{float}, Action{float}, float, float)"/>
    public static Tween Value(GameObject owner, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        Begin(Checked(owner, get, set), new Vector4(get(), 0f), new Vector4(to, 0f), v => set(new Vector3(v.X, v.Y, v.Z)), seconds);

    /// <inheritdoc cref="Value(GameObject, Func{float}, Action{float}, float, float)"/>
    public static Tween Value(GameObject owner, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        Begin(Checked(owner, get, set), Pack(get()), Pack(to), v => set(new Color(v.X, v.Y, v.Z, v.W)), seconds);

    private static Vector4 Pack(Color colour) => new(colour.R, colour.G, colour.B, colour.A);

    private static GameObject OwnerOf(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GameObject;
    }

    private static GameObject Checked(GameObject owner, Delegate get, Delegate set)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return owner;
    }
}
