using System.Reflection;
using Tidefin.Content;
using Tidefin.Content.Launch;

namespace Tidefin.Game.Tests;

/// <summary>The game's single instances are emptied when the run that made them ends, so no one reads a dead object.</summary>
public sealed class RunInstancesTests
{
    /// <summary>
    /// Every static field of the game's and the content's own types that can hold a scene object. Generic holders
    /// such as <see cref="Singleton{T}"/> are left out: each closed type keeps its own, reset by the next run.
    /// </summary>
    private static readonly FieldInfo[] Holders =
    [
        .. new[] { typeof(GameManager).Assembly, typeof(GameContent).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => typeof(EngineObject).IsAssignableFrom(field.FieldType) && !field.IsLiteral),
    ];

    [Fact]
    public void Every_static_instance_is_set_and_alive_in_a_level_with_guns_and_empty_once_the_run_has_ended()
    {
        _ = Tidefin.Content.Sound.GameClips.Shared;
        var fixture = new GameFixture([.. GameContent.BuildList(new LaunchPlan(Level: 5))]);
        try
        {
            Assert.True(fixture.Host.RunUntil(() => EngineObject.Exists(UIManager.instance) && EngineObject.Exists(GunShooting.instance), 2000), "The level never opened.");
            Assert.Empty(Holders.Where(field => !EngineObject.Exists(field.GetValue(null) as EngineObject)).Select(Name));
        }
        finally
        {
            fixture.Dispose();
        }

        Assert.Contains(Holders, field => field.DeclaringType == typeof(GunShooting));
        Assert.Empty(Holders.Where(field => field.GetValue(null) is not null).Select(Name));
    }

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.FullName}.{field.Name}";
}
