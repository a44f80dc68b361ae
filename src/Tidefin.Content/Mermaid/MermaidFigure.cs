using Tidefin.Engine;

namespace Tidefin.Content.Mermaid;

/// <summary>
/// The mermaid as every place shows her, built one way: her model under a parent, her own skin material (which
/// nothing else uses, so setting its main texture re-skins her whole), the spell's glow and her clips. The level
/// puts her body and controls round it, the skin selection turns it on its pedestal, the main menu lets it swim.
/// </summary>
public sealed class MermaidFigure
{
    private MermaidFigure(MermaidRig rig, Material skin, Material glow, ClipPlayer clips)
    {
        Rig = rig;
        Skin = skin;
        Glow = glow;
        Clips = clips;
    }

    /// <summary>The object that carries her renderer (its material is <see cref="Skin"/>), her skinning and her clips.</summary>
    public GameObject Model => Rig.Root.GameObject;

    public MermaidRig Rig { get; }

    /// <summary>Her own material, shared by nothing outside this figure.</summary>
    public Material Skin { get; }

    /// <summary>The light between her hands, which her spell's burst shares.</summary>
    public Material Glow { get; }

    public ClipPlayer Clips { get; }

    /// <summary>Builds her under <paramref name="parent"/>, wearing <paramref name="skin"/>.</summary>
    public static MermaidFigure Build(Transform parent, Texture skin)
    {
        var material = new Material(Shader.Lit, "Mermaid") { MainTexture = skin };
        var glow = new Material(Shader.Unlit, "Spell glow") { Color = MermaidModel.GlowColour };
        var rig = MermaidModel.Build(parent, material, glow);
        var clips = rig.Root.GameObject.AddComponent<ClipPlayer>();
        MermaidClips.AddTo(clips, rig);
        return new MermaidFigure(rig, material, glow, clips);
    }
}
