using System.Numerics;
using Tidefin.Engine;

/// <summary>
/// The gun the enemies fire: a ray from <see cref="firepoint"/> along its forward axis that gives the first body
/// it meets a small push away from the shooter. The last gun created is the one every enemy uses.
/// </summary>
public sealed class GunShooting : Behaviour
{
    public const float ShotReach = 100f;
    private const float PushForce = 1f;

    public Transform firepoint = null!;
    public ObjectTemplate? MuzzleFlash;
    public AudioSource? AudioPlayer;
    public AudioClip? fireAudio;
    public GameObject? FireHitEffect;
    public static GunShooting? instance;

    public void gunShoot()
    {
        var direction = firepoint.Forward;
        if (!Physics.Raycast(firepoint.Position, direction, out var hit, ShotReach) || hit.Body is not { } body)
        {
            return;
        }

        Log.Info("Lage Lage");
        // Into the surface it met, for one physics step.
        body.ApplyForce(-Vector3.Normalize(hit.Normal) * PushForce);
    }

    protected override void OnCreated() => instance = this;
}
