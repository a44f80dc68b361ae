namespace Tidefin.Content.Look;

/// <summary>The catalogue's control sounds, as the screens play them.</summary>
internal static class UiSound
{
    public static void Click() => SoundManager.Instance?.PlayEffect(AudioClipsSource.Instance._ButtonPressed);
}
