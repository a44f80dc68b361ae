using Tidefin.Engine;

namespace Tidefin.Platform.Phone;

/// <summary>The share handler of one run.</summary>
internal sealed class ShareState
{
    public Action<string>? Handler { get; set; }

    public static ShareState OfRun => GameEngine.Current.RunServices.Get(static _ => new ShareState());
}
