using Tidefin.Content.Look;
using Tidefin.Content.Mermaid;
using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// What the skin selection adds round its handler: the name of the skin on show and a dot for each skin, and, when
/// next is pressed, the skin kept for the levels and a level to go to when none was chosen yet. Which skin is on
/// show is read from the handler's index into <see cref="Skins"/>, the list its textures were taken from.
/// </summary>
public sealed class SkinChoice : Behaviour
{
    private int _shown = -1;

    public VehicleSelectionHandler Handler { get; set; } = null!;

    /// <summary>The skins with their textures, in the order of the handler's textures.</summary>
    public IReadOnlyList<PaintedSkin> Skins { get; set; } = [];

    public UiText SkinName { get; set; } = null!;

    /// <summary>One dot for each skin, in the order of <see cref="MermaidSkin.All"/>.</summary>
    public IReadOnlyList<UiImage> Dots { get; set; } = [];

    /// <summary>The level next goes to: the one chosen, or the first when none has been.</summary>
    public static int LevelToPlay => LevelNumbers.IsLevel(GameManager.Instance.CurrentLevel) ? GameManager.Instance.CurrentLevel : LevelNumbers.First;

    private MermaidSkin OnShow => Skins[Handler.CurrentTextureIndex].Skin;

    /// <summary>Keeps the skin on show and makes sure the level run has a level to start; bound to next.</summary>
    public void KeepForPlay()
    {
        ChosenSkin.Keep(OnShow);
        GameManager.Instance.CurrentLevel = LevelToPlay;
    }

    // After the frame's clicks, whichever listener stepped the handler, and before the frame is drawn.
    protected override void OnAfterFrame()
    {
        if (Handler.CurrentTextureIndex != _shown)
        {
            Show();
        }
    }

    /// <summary>Shows the name of the skin on show and lights its dot, the dots standing for the skins in their own order.</summary>
    private void Show()
    {
        _shown = Handler.CurrentTextureIndex;
        SkinName.Text = OnShow.Name;
        var lit = MermaidSkin.All.ToList().IndexOf(OnShow);
        for (var k = 0; k < Dots.Count; k++)
        {
            Dots[k].Color = k == lit ? Palette.Gold : Palette.Foam.WithAlpha(0.35f);
        }
    }
}
