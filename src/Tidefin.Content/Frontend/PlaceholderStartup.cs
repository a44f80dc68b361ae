using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>What a placeholder screen asks of the services when it opens, as the real screen will.</summary>
public sealed class PlaceholderStartup : Behaviour
{
    public Action? Calls;

    protected override void OnFirstFrame() => Calls?.Invoke();
}
