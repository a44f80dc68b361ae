/*
 * Shows a new entry of Frames twelve times a second on the Projector of its own object, wrapping
 * to the first after the last.
 */
using Tidefin.Engine;

namespace Tidefin.Content.Demo;

/// <summary>Moving light on the sea floor: cycles the projector's texture through generated frames.</summary>
public sealed class DemoCaustics : Behaviour
{
    private int _frame;

    public IReadOnlyList<Texture> Frames { get; set; } = [];

    protected override void OnFirstFrame()
    {
        NextFrame();
        CallRepeating(nameof(NextFrame), 1f / 12f, 1f / 12f);
    }

    private void NextFrame()
    {
        // An empty list must stop here, or the remainder below would divide by zero.
        if (Frames.Count == 0 || GetComponent<Projector>() is not { } projector)
        {
            return;
        }

        projector.Material.SetTexture(Projector.TextureProperty, Frames[_frame]);
        _frame = (_frame + 1) % Frames.Count;
    }
}
