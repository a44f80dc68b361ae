namespace Tidefin.Content.Frontend;

/// <summary>One control of a placeholder screen: its label and what pressing it does.</summary>
public sealed record PlaceholderMove(string Label, Action Run);
