namespace Tidefin.Game.Tests.CrossPromo;

/// <summary>One game of a test catalogue: its name, its picture's address, its store address and a priority.</summary>
internal sealed record PromotedGame(string Name, string Icon = "", string Store = "", int Priority = 0);
