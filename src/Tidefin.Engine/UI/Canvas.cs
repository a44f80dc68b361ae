namespace Tidefin.Engine;

/// <summary>
/// The root of a UI covering the window. Canvases draw in their sorting order, higher on top, and the
/// pointer goes to the topmost one under it; equal orders keep the order in which they were switched on.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }

    internal long Sequence { get; set; }

    protected override void OnEnabled() => GameEngine.Current.Ui.Register(this);

    protected override void OnDisabled() => GameEngine.Current.Ui.Unregister(this);
}
