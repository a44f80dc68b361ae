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

    // Her controller sets her upright on her heading every step, which also keeps her body awake on the floor; while
    // it waits this does, so she neither tips over and rolls away nor has her rest lost and found again at OK.
    protected override void OnPhysicsStep() => Transform.LocalRotation = Rotations.FromEuler(0f, Transform.LocalEulerAngles.Y, 0f);

    public void Release()
    {
        Controller.Enabled = true;
        Enabled = false;
    }
}
