using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>
/// What a level's tree holds beyond its root, built once: during the scene's build for the level about to be
/// played, or at the moment another tree is switched on, so no tree is ever seen empty.
/// </summary>
public sealed class LevelContents : Behaviour
{
    /// <summary>Builds the contents under the tree's root; taken by the first build.</summary>
    public Action? Fill { get; set; }

    public bool IsBuilt => Fill is null;

    public void BuildNow()
    {
        if (Fill is { } fill)
        {
            Fill = null;
            fill();
        }
    }

    protected override void OnCreated()
    {
        if (IsBuilt)
        {
            return;
        }

        // Built with the tree off and then switched on again, so its parts wake in the order a scene build gives.
        GameObject.SetActive(false);
        BuildNow();
        GameObject.SetActive(true);
    }
}
