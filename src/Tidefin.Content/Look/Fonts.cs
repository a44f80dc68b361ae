namespace Tidefin.Content.Look;

/// <summary>
/// The kit's text sizes in reference pixels of the 1280x720 layout. There is one face, the backend's rounded
/// one, and these few sizes of it, so that screens built apart still read as one game.
/// </summary>
public static class Fonts
{
    /// <summary>The game's name on the splash.</summary>
    public const float Hero = 140f;

    /// <summary>A screen's title.</summary>
    public const float Title = 64f;

    /// <summary>A dialog's or a panel's title, the maker's name.</summary>
    public const float Heading = 46f;

    /// <summary>Numbers that matter at a glance: the clock, the score.</summary>
    public const float Large = 40f;

    /// <summary>The largest a button's label grows.</summary>
    public const float Button = 40f;

    /// <summary>Sentences: objectives, tips, a dialog's text.</summary>
    public const float Body = 28f;

    /// <summary>Lines under a title, small headings.</summary>
    public const float Small = 24f;

    /// <summary>Captions over numbers, the fine print.</summary>
    public const float Caption = 20f;
}
