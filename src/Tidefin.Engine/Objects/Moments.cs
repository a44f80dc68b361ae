namespace Tidefin.Engine;

/// <summary>The per-frame and event moments a behaviour type overrides; only these cost it anything.</summary>
[Flags]
public enum Moments
{
    None = 0,
    FirstFrame = 1 << 0,
    Frame = 1 << 1,
    AfterFrame = 1 << 2,
    PhysicsStep = 1 << 3,
    ApplicationQuit = 1 << 4,
    TriggerEntered = 1 << 5,
    TriggerStayed = 1 << 6,
    TriggerExited = 1 << 7,
    CollisionStarted = 1 << 8,
    CollisionEnded = 1 << 9,
    RenderedImage = 1 << 10,
}
