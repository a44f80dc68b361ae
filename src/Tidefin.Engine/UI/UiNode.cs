namespace Tidefin.Engine;

/// <summary>One UI behaviour as laid out this frame, with the canvas it belongs to.</summary>
internal readonly record struct UiNode(UiBehaviour Behaviour, Canvas Canvas);
