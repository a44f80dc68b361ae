/// <summary>
/// Levels travel by number, 1 to <see cref="Count"/>; this is the one place a number becomes an index into
/// per-level arrays. The count follows the last level of <see cref="Levels"/>.
/// </summary>
public static class LevelNumbers
{
    public const int First = 1;
    public const int Count = (int)Levels.Level10 + 1;

    public static int IndexOf(int number) => number - First;

    public static bool IsLevel(int number) => number >= First && number < First + Count;
}
