using System.Numerics;

namespace Tidefin.Game.Tests.Play;

/// <summary>Notes every contact her body starts once she has first left the floor: what she touched and where.</summary>
internal sealed class ContactLog : Behaviour
{
    private bool _free;

    public List<(string What, Vector3 Where, float At)> Contacts { get; } = [];

    protected override void OnCollisionEnded(Collision collision) => _free = true;

    protected override void OnCollisionStarted(Collision collision)
    {
        if (_free)
        {
            Contacts.Add((collision.GameObject.Name, Transform.Position, Time.GameTime));
        }
    }
}
