namespace Tidefin.Content.Sound;

/// <summary>The tone colours the synthesiser knows: how many partials, how loud each is, and how a note fades.</summary>
internal enum Timbre
{
    /// <summary>Round and sustained, for pads and bass.</summary>
    Soft,

    /// <summary>Struck and fading, for arpeggios.</summary>
    Pluck,

    /// <summary>Bright, slightly inharmonic, long fade, for chimes and jingles.</summary>
    Bell,

    /// <summary>Hollow odd partials, for the driving bass and lead.</summary>
    Reed,
}
