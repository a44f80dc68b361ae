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
    RenderedImage = 1 << 5,
}
