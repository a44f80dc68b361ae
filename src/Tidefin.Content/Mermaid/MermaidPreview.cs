using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The mermaid as the skin selection shows her: the model alone (no body, no controller) swimming in her
/// default clip, every skin's texture, and the one material all her parts share, so that setting that
/// material's main texture re-skins her whole.
/// </summary>
public sealed class MermaidPreview
{
    private MermaidPreview(MermaidRig rig, Material material, IReadOnlyList<Texture> textures, ClipPlayer clips)
    {
        Rig = rig;
        Material = material;
        Textures = textures;
        Clips = clips;
    }

    /// <summary>The object that carries her renderer (its material is <see cref="Material"/>), her skinning and her clips.</summary>
    public GameObject Model => Rig.Root.GameObject;

    public MermaidRig Rig { get; }

    /// <summary>Her own material, shared by nothing outside this model.</summary>
    public Material Material { get; }

    /// <summary>One texture per skin, in the order of <see cref="MermaidSkin.All"/>; the first is on at the start.</summary>
    public IReadOnlyList<Texture> Textures { get; }

    public ClipPlayer Clips { get; }

    /// <summary>Builds the model under <paramref name="parent"/>.</summary>
    public static MermaidPreview Build(Transform parent)
    {
        var textures = MermaidSkin.All.Select(skin => skin.Paint()).ToArray();
        var material = new Material(Shader.Lit, "Mermaid preview") { MainTexture = textures[0] };
        var glow = new Material(Shader.Unlit, "Spell glow") { Color = MermaidModel.GlowColour };
        var rig = MermaidModel.Build(parent, material, glow);
        var clips = rig.Root.GameObject.AddComponent<ClipPlayer>();
        MermaidClips.AddTo(clips, rig);
        return new MermaidPreview(rig, material, textures, clips);
    }
}
