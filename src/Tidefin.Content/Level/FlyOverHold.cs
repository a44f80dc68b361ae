using NewHelicopter;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// Keeps her controller waiting through the fly-over: it reads the keys and the gamepad besides the on-screen
/// controls, so until OK it waits as they do. Sits on the mermaid.
/// </summary>
public sealed class FlyOverHold : Behaviour
{
    public HelicopterController Controller { get; set; } = null!;

    protected override void OnCreated() => Controller.Enabled = false;

    // Her controller writes her pose every step, which keeps her body awake on the floor; while it waits this does,
    // so her rest is not lost and found again at OK, with a puff of sand as if she had landed.
    protected override void OnPhysicsStep() => Transform.Rotation = Transform.Rotation;

    public void Release()
    {
        Controller.Enabled = true;
        Enabled = false;
    }
}
