namespace CorvaneCrossPromotion;

/// <summary>
/// The promotion catalogue: whether the house advert may show, which game to promote (0 for a random one,
/// otherwise a zero-based index into <see cref="AllGames"/>), and the games in document order.
/// </summary>
public sealed class AllGameData
{
    public bool DisplayStatus;
    public int GameNumber;
    public List<GameData>? AllGames;
}
