using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The skin the player last chose, kept by name under a stored key of ours, so that she wears it in every level
/// and on the next run. A name no skin has any more (a skin renamed or gone) falls back to the first skin.
/// </summary>
public static class ChosenSkin
{
    public const string Key = "mermaid.skin";

    public static MermaidSkin Stored()
    {
        var name = Settings.GetString(Key);
        if (name.Length == 0)
        {
            return MermaidSkin.All[0];
        }

        var skin = MermaidSkin.All.FirstOrDefault(candidate => candidate.Name == name);
        if (skin is null)
        {
            Log.Warning($"The stored skin \"{name}\" is not one of hers; she wears {MermaidSkin.All[0].Name}.");
            return MermaidSkin.All[0];
        }

        return skin;
    }

    public static void Keep(MermaidSkin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        Settings.SetString(Key, skin.Name);
    }

    /// <summary>Every skin with this run's texture of it, in the order offered, turned round so that the stored one comes first.</summary>
    public static IReadOnlyList<PaintedSkin> StoredFirst()
    {
        var all = MermaidSkin.All;
        var first = Math.Max(0, all.ToList().IndexOf(Stored()));
        var textures = SkinTextures.OfThisRun;
        return [.. all.Skip(first).Concat(all.Take(first)).Select(skin => new PaintedSkin(skin, textures.For(skin)))];
    }
}
