using System.Numerics;

namespace Tidefin.Content.Replay;

/// <summary>
/// Her body at one recorded frame, once a second of the level: the frame, its game seconds since the level scene
/// began, where she was, how she was turned, how fast she went and her thrust.
/// </summary>
public readonly record struct RunKeyframe(int Frame, float Seconds, Vector3 Position, Quaternion Rotation, Vector3 Velocity, float Thrust);
