using System.Security.Cryptography;
using System.Text;
using Tidefin.Content.Level;
using Tidefin.Engine;

namespace Tidefin.Content.Replay;

/// <summary>
/// A fingerprint of a level as built: every object of its tree by name, pose and components, in order. A run is
/// only replayed on the level it was swum on; any change to the level's build changes this.
/// </summary>
public static class LevelHash
{
    public static string Of(LevelTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        var text = new StringBuilder();
        text.Append(tree.Plan.Number).Append(' ').Append(tree.Plan.BudgetSeconds).Append('\n');
        Describe(tree.Root.Transform, text);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..32];
    }

    private static void Describe(Transform transform, StringBuilder text)
    {
        var position = transform.LocalPosition;
        var rotation = transform.LocalRotation;
        var scale = transform.LocalScale;
        text.Append(transform.GameObject.Name).Append('|')
            .Append(Bits(position.X)).Append(',').Append(Bits(position.Y)).Append(',').Append(Bits(position.Z)).Append('|')
            .Append(Bits(rotation.X)).Append(',').Append(Bits(rotation.Y)).Append(',').Append(Bits(rotation.Z)).Append(',').Append(Bits(rotation.W)).Append('|')
            .Append(Bits(scale.X)).Append(',').Append(Bits(scale.Y)).Append(',').Append(Bits(scale.Z));
        foreach (var component in transform.GameObject.Components)
        {
            text.Append('|').Append(component.GetType().Name);
        }

        text.Append('\n');
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Describe(transform.GetChild(i), text);
        }
    }

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
}
