using Tidefin.Engine;

namespace Tidefin.Content.Level;

/// <summary>One place the guidance leads to, with the name the screen gives it and the ring drawn there, if any.</summary>
public sealed record GuideStop(Transform Place, string Name, GameObject? Ring);
