using System.Numerics;

namespace Tidefin.Game.Tests.Gameplay;

/// <summary>A headless engine that takes exactly one physics step per frame, and the small objects level tests lay out.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public static readonly Vector3 FarAway = new(50f, 0f, 0f);

    private readonly GameFixture _fixture = new();

    public PhysicsScene() => _fixture.Host.FrameSeconds = Time.FixedDeltaTime;

    public GameFixture Fixture => _fixture;

    public void Step(int frames = 1) => _fixture.Step(frames);

    public IReadOnlyList<string> Lines(LogLevel level) => _fixture.Lines(level);

    /// <summary>A static box trigger of edge 4 at the position.</summary>
    public static GameObject Zone(string name, Vector3 position)
    {
        var zone = new GameObject(name);
        zone.Transform.Position = position;
        zone.AddComponent<CollisionBox>(box =>
        {
            box.Size = new Vector3(4f);
            box.IsTrigger = true;
        });
        return zone;
    }

    /// <summary>A small free body without gravity, moved by writing its position.</summary>
    public static GameObject Visitor(string name, string tag, Vector3 position)
    {
        var visitor = new GameObject(name) { Tag = tag };
        visitor.Transform.Position = position;
        visitor.AddComponent<CollisionSphere>(sphere => sphere.Radius = 0.5f);
        visitor.AddComponent<PhysicsBody>(body => body.UseGravity = false);
        return visitor;
    }

    public void Dispose() => _fixture.Dispose();
}
