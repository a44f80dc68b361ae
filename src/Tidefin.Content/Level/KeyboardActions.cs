using Tidefin.Content.Preferences;
using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>The attack and spell keys (F and E unless rebound) and the gamepad's A and X do what the attack and spell buttons do, while the level's clock runs.</summary>
public sealed class KeyboardActions : Behaviour
{
    public LevelHud Hud { get; set; } = null!;

    public MerMaidController Mermaid { get; set; } = null!;

    protected override void OnCreated() => GameActions.EnsureDefined(Input.Bindings);

    protected override void OnFrame()
    {
        if (!LevelPause.IsRunning(Hud))
        {
            return;
        }

        if (Input.GetActionDown(GameActions.Attack) || Input.GetButtonDown(GamepadButton.A))
        {
            Mermaid.Attack();
        }

        if (Input.GetActionDown(GameActions.Spell) || Input.GetButtonDown(GamepadButton.X))
        {
            Mermaid.Attack2();
        }
    }
}
