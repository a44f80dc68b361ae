using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// What the skin selection adds round its handler: the name of the skin on show and a dot for each skin, and, when
/// next is pressed, the skin kept for the levels and a level to go to when none was chosen yet.
/// </summary>
public sealed class SkinChoice : Behaviour
{
    public VehicleSelectionHandler Handler { get; set; } = null!;

    /// <summary>The skins in the order of the handler's textures.</summary>
    public IReadOnlyList<MermaidSkin> Skins { get; set; } = [];

    public UiText SkinName { get; set; } = null!;

    /// <summary>One dot for each skin, in the order of <see cref="MermaidSkin.All"/>.</summary>
    public IReadOnlyList<UiImage> Dots { get; set; } = [];

    /// <summary>The level next goes to: the one chosen, or the first when none has been.</summary>
    public static int LevelToPlay => LevelNumbers.IsLevel(GameManager.Instance.CurrentLevel) ? GameManager.Instance.CurrentLevel : LevelNumbers.First;

    /// <summary>
    /// Shows the name of the skin on show and lights its dot, the dots standing for the skins in their own order
    /// whichever the screen opened on; bound after each arrow's step.
    /// </summary>
    public void Show()
    {
        var shown = Skins[Handler.CurrentTextureIndex];
        SkinName.Text = shown.Name;
        var lit = MermaidSkin.All.ToList().IndexOf(shown);
        for (var k = 0; k < Dots.Count; k++)
        {
            Dots[k].Color = k == lit ? Palette.Gold : Palette.Foam.WithAlpha(0.35f);
        }
    }

    /// <summary>Keeps the skin on show and makes sure the level run has a level to start; bound before the handler moves on.</summary>
    public void KeepForPlay()
    {
        ChosenSkin.Keep(Skins[Handler.CurrentTextureIndex]);
        GameManager.Instance.CurrentLevel = LevelToPlay;
    }

    protected override void OnFirstFrame() => Show();
}
