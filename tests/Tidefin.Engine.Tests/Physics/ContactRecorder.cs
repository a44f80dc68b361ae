/*
 * Turns contact callbacks into "verb name" lines, in the order received, for tests to compare.
 * Collision callbacks also keep the collision itself, so a test can inspect its body and collider.
 */
using Tidefin.Engine;

namespace Tidefin.Engine.Tests;

/// <summary>Writes every trigger and collision moment it receives, with the other side's name.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Journal { get; } = [];

    public List<Collision> Collisions { get; } = [];

    /// <summary>
    /// Matches the whole line, so the entry must be given as written, for example "stay Zone".
    /// </summary>
    public int CountOf(string entry) => Journal.Count(line => line == entry);

    protected override void OnTriggerEntered(Collider other) => Journal.Add($"enter {other.Name}");

    protected override void OnTriggerStayed(Collider other) => Journal.Add($"stay {other.Name}");

    protected override void OnTriggerExited(Collider other) => Journal.Add($"exit {other.Name}");

    protected override void OnCollisionStarted(Collision collision)
    {
        // Starts and ends share this list, so the first item is the first start.
        Collisions.Add(collision);
        Journal.Add($"start {collision.GameObject.Name}");
    }

    protected override void OnCollisionEnded(Collision collision)
    {
        Collisions.Add(collision);
        Journal.Add($"end {collision.GameObject.Name}");
    }
}
