using Tidefin.Engine;

namespace Tidefin.Content;

/// <summary>
/// Meshes, materials and textures the content makes once a run and lets go of with it: each kind is made the first
/// time the running engine asks for it, so nothing one run painted or built reaches the next.
/// </summary>
internal static class RunAssets
{
    public static T Of<T>() where T : class, new() => GameEngine.Current.RunServices.Get(static _ => new T());
}
