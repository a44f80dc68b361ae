using System.Numerics;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.IceCaves;

/// <summary>
/// A seahorse frozen in a block of ice until she reaches it; then the ice is gone and it rises out of its cave
/// floor in slow circles, bobbing, so the player sees it swim free.
/// </summary>
public sealed class SeahorseSwim : Behaviour
{
    private const float RiseSpeed = 0.9f;
    private const float Circle = 1.6f;
    private const float MostRise = 7f;

    private Vector3 _home;
    private float _freedFor = -1f;

    public GameObject Ice { get; set; } = null!;

    public void Free()
    {
        Ice.SetActive(false);
        _home = Transform.LocalPosition;
        _freedFor = 0f;
    }

    protected override void OnFrame()
    {
        if (_freedFor < 0f)
        {
            return;
        }

        _freedFor += Time.DeltaTime;
        var turn = 0.9f * _freedFor;
        var rise = MathF.Min(MostRise, RiseSpeed * _freedFor);
        var bob = 0.25f * MathF.Sin(3f * _freedFor);
        var settle = MathF.Min(1f, _freedFor);
        Transform.LocalPosition = _home + new Vector3(settle * Circle * MathF.Sin(turn), rise + bob, settle * Circle * (MathF.Cos(turn) - 1f));
        Transform.LocalRotation = Rotations.FromEuler(0f, (turn * 180f / MathF.PI) + 90f, 0f);
    }
}
