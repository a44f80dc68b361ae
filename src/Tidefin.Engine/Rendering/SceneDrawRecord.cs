namespace Tidefin.Engine;

/// <summary>One scene picture the recording backend saw: where it went and what was in it.</summary>
public sealed record SceneDrawRecord(RenderImage Target, IReadOnlyList<DrawItem> Items, int Culled);
