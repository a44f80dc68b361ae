using Tidefin.Engine;

namespace Tidefin.Engine.Tests.UI;

/// <summary>A screen's own back key check, as a menu handler does it in its every-frame moment.</summary>
internal sealed class BackKeyReader : Behaviour
{
    public int Seen { get; private set; }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(InputAxes.BackKey))
        {
            Seen++;
        }
    }
}
