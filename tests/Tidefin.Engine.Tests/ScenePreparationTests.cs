/*
 * Checks that a scene load leaves colliders, meshes and navigation grids ready before the scene's
 * first frame. Both tests start in an empty scene, ask for the one built by Reef and step once,
 * which ends with the load. They then look at the state before another step can do the work late.
 * The mesh test also compares what the load prepared with what the next frame draws.
 */
using System.Numerics;

namespace Tidefin.Engine.Tests;

/// <summary>What a loaded scene's first frame would otherwise pay for is done inside the load.</summary>
public sealed class ScenePreparationTests
{
    /// <summary>
    /// Held in static fields so that a test can look for the very instances that Reef puts into the
    /// scene.
    /// </summary>
    private static readonly Mesh Rock = MeshGenerators.Box(Vector3.One);
    private static readonly Mesh Fish = MeshGenerators.Sphere(0.5f);
    private static readonly Mesh Hidden = MeshGenerators.Sphere(2f);

    private static void Reef(Scene scene)
    {
        new GameObject("Camera").AddComponent<Camera>();
        var material = new Material(Shader.Lit);
        for (var i = 0; i < 3; i++)
        {
            var rock = new GameObject($"Rock {i}");
            rock.Transform.Position = new Vector3(i, 0f, 10f);
            // Static and of one material, so the three rocks are drawn as one merged mesh and not
            // as Rock itself.
            rock.AddComponent<MeshVisual>(v => (v.Mesh, v.Material, v.IsStatic) = (Rock, material, true));
        }

        var fish = new GameObject("Fish");
        fish.Transform.Position = new Vector3(0f, 2f, 10f);
        fish.AddComponent<MeshVisual>(v => (v.Mesh, v.Material) = (Fish, material));
        var off = new GameObject("Off");
        // Switched off before the visual is added, so the Hidden mesh belongs to an object that is
        // not drawn.
        off.SetActive(false);
        off.AddComponent<MeshVisual>(v => (v.Mesh, v.Material) = (Hidden, material));
        var floor = new GameObject("Floor");
        floor.AddComponent<CollisionMesh>().SetMesh(
            [new Vector3(-50f, 0f, -50f), new Vector3(-50f, 0f, 50f), new Vector3(50f, 0f, 50f), new Vector3(50f, 0f, -50f)],
            [0, 1, 2, 0, 2, 3]);
        new GameObject("Sharks' area").AddComponent<NavigationArea>(a => (a.Min, a.Max, a.CellSize) = (new Vector3(-10f, 0.5f, -10f), new Vector3(10f, 2f, 10f), 1f));
        PhysicsFixture.StaticBox("Pillar", new Vector3(-5f, 1f, -5f), new Vector3(2f));
    }

    [Fact]
    public void Right_after_a_load_its_colliders_answer_rays_and_every_mesh_its_first_frame_draws_was_prepared()
    {
        using var fixture = new EngineFixture(new("Empty", static _ => { }), new("Reef", Reef));
        var backend = new RecordingBackend();
        // Set while the empty scene is current, so that the backend is in place when Reef loads.
        fixture.Engine.Rendering.Backend = backend;
        fixture.Engine.Scenes.Load(1);
        fixture.Step();

        // Copied before the next step, since meshes prepared during that step must not count.
        var preparedAtLoad = backend.Prepared.ToList();
        // The ray falls from y = 10 at a spot away from the pillar, so within its 20 units it
        // meets the floor at y = 0.
        var hitBeforeAnyStep = Physics.Raycast(new Vector3(3f, 10f, 4f), -Vector3.UnitY, out var hit, 20f);
        fixture.Step();
        var drawn = backend.Scenes.Single().Items.Select(item => item.Mesh).ToList();

        Assert.True(hitBeforeAnyStep);
        Assert.Equal(0f, hit.Point.Y, 3);
        // The merged rocks and the fish. The merged mesh must be among the prepared ones as well,
        // which requires the merging itself to happen inside the load.
        Assert.Equal(2, drawn.Count);
        Assert.All(drawn, mesh => Assert.Contains(mesh, preparedAtLoad));
        Assert.Contains(Fish, preparedAtLoad);
        Assert.DoesNotContain(Hidden, preparedAtLoad);
    }

    [Fact]
    public void A_navigation_area_is_baked_inside_the_load_from_the_scenery_that_came_with_it()
    {
        using var fixture = new EngineFixture(new("Empty", static _ => { }), new("Reef", Reef));
        fixture.Engine.Scenes.Load(1);
        fixture.Step();

        // A wall put up after the load stays out of the grid until the area is baked again: the grid is the load's.
        PhysicsFixture.StaticBox("Wall", new Vector3(5f, 1f, 5f), new Vector3(2f));
        var area = fixture.Engine.Scenes.FindFirst<NavigationArea>()!;
        // Read after the wall is up: a grid baked on first use would contain the wall and fail the
        // second check below.
        var grid = area.Grid;

        Assert.False(grid.IsWalkable(grid.CellAt(new Vector3(-5f, 1f, -5f))));
        Assert.True(grid.IsWalkable(grid.CellAt(new Vector3(5f, 1f, 5f))));
        // Baking again takes in the wall, which also shows that the cell was walkable before
        // because of the grid's age and not because the wall is overlooked.
        var baked = area.Bake();
        Assert.False(baked.IsWalkable(baked.CellAt(new Vector3(5f, 1f, 5f))));
    }
}
