namespace Tidefin.Content.Autoplay;

/// <summary>
/// What a player sees of the guidance at one moment: the time, whether the floor hint is up, whether the arrow is
/// shown and, if so, which way it points on screen (across, in radians, 0 straight ahead) and how steeply, and
/// where the gauge's fill and her height mark stand.
/// </summary>
public readonly record struct SeenGuidance(float At, bool Hint, bool ArrowShown, float Yaw, float Steepness, float Fill, float Mark);
