using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// Gives each level tile the face its lock state asks for, once the screen has worked the locks out: a locked
/// tile shows its lock alone over its dimmed disc, an open one its number.
/// </summary>
public sealed class LevelTiles : Behaviour
{
    public IReadOnlyList<Button> Buttons { get; set; } = [];

    public IReadOnlyList<UiText> Numbers { get; set; } = [];

    // Every-frame moments come after the first-frame ones, in which the screen unlocks the tiles; the unlock is
    // worked out once, so one look suffices.
    protected override void OnFrame()
    {
        for (var k = 0; k < Buttons.Count; k++)
        {
            Numbers[k].Enabled = Buttons[k].Interactable;
        }

        Enabled = false;
    }
}
