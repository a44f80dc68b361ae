using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Tells a player whose mermaid rests on something what to do, since the stick does nothing until she is free:
/// the hint shows once she has touched something for a moment, and goes as soon as she is free again.
/// </summary>
public sealed class FloorHint : Behaviour
{
    /// <summary>How long she touches something before the hint shows, so a brush against the sand does not flash it.</summary>
    public const float ShowAfter = 0.4f;

    private float _touching;

    public HelicopterController Controller { get; set; } = null!;

    public GameObject Hint { get; set; } = null!;

    /// <summary>Whether the hint is on screen now.</summary>
    public bool Showing => Hint.ActiveInHierarchy;

    protected override void OnFrame()
    {
        _touching = Controller.IsOnGround ? _touching + Time.DeltaTime : 0f;
        var show = _touching >= ShowAfter;
        if (Hint.ActiveSelf != show)
        {
            Hint.SetActive(show);
        }
    }
}
