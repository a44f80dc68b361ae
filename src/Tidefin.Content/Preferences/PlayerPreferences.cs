using Tidefin.Engine;

namespace Tidefin.Content.Preferences;

/// <summary>
/// The player's settings of the settings dialog, kept across scenes from the splash on: read and checked once at
/// start (a stored value out of range or of the wrong kind gives its default, with one warning), applied at once,
/// and stored on every change. The volumes go through the sound manager's own volume properties, so its switches
/// work as before; full screen and vsync are the window's own, stored as the window remembers them. While the window
/// has lost the focus the sound is muted, when asked for.
/// </summary>
public sealed class PlayerPreferences : Behaviour
{
    public const string MusicVolumeKey = "sound.music_volume";
    public const string EffectsVolumeKey = "sound.effects_volume";
    public const string MuteInBackgroundKey = "sound.mute_in_background";
    public const string InterfaceScaleKey = "display.ui_scale";

    /// <summary>The interface sizes offered, in percent; 0 is automatic, fitted to the window.</summary>
    public static readonly int[] InterfaceScales = [0, 75, 90, 100, 110, 125, 150];

    private int _music = 100;
    private int _effects = 100;
    private bool _muteInBackground = true;
    private int _interfaceScale;

    /// <summary>The settings of this run, once the splash has made them.</summary>
    public static PlayerPreferences? Current => FindFirst<PlayerPreferences>();

    /// <summary>The music's volume in percent, 0 to 100.</summary>
    public int MusicVolume
    {
        get => _music;
        set
        {
            _music = Math.Clamp(value, 0, 100);
            Settings.SetInt(MusicVolumeKey, _music);
            ApplyVolumes();
        }
    }

    /// <summary>The effects' volume in percent, 0 to 100.</summary>
    public int EffectsVolume
    {
        get => _effects;
        set
        {
            _effects = Math.Clamp(value, 0, 100);
            Settings.SetInt(EffectsVolumeKey, _effects);
            ApplyVolumes();
        }
    }

    /// <summary>Whether the sound goes quiet while another window has the focus.</summary>
    public bool MuteInBackground
    {
        get => _muteInBackground;
        set
        {
            _muteInBackground = value;
            Settings.SetInt(MuteInBackgroundKey, value ? 1 : 0);
        }
    }

    /// <summary>The interface's size in percent of the reference layout, or 0 for automatic; one of <see cref="InterfaceScales"/> or any percent from 75 to 150.</summary>
    public int InterfaceScale
    {
        get => _interfaceScale;
        set
        {
            _interfaceScale = IsInterfaceScale(value) ? value : 0;
            Settings.SetInt(InterfaceScaleKey, _interfaceScale);
            ApplyInterfaceScale();
        }
    }

    public bool Fullscreen
    {
        get => GameApp.Window.IsFullscreen;
        set
        {
            GameApp.Window.IsFullscreen = value;
            Settings.SetInt(WindowSettings.FullscreenKey, value ? 1 : 0);
        }
    }

    public bool VSync
    {
        get => GameApp.Window.VSync;
        set
        {
            GameApp.Window.VSync = value;
            Settings.SetInt(WindowSettings.VSyncKey, value ? 1 : 0);
        }
    }

    /// <summary>
    /// The share of the window's size the 3D picture is drawn at, from <see cref="Tidefin.Engine.RenderScale.Minimum"/>
    /// to 1, or <see cref="Tidefin.Engine.RenderScale.Automatic"/> to follow the frame time: drawn so at once and
    /// stored for the next start.
    /// </summary>
    public float RenderScale
    {
        get => GameEngine.Current.Rendering.AutomaticScale is null ? GameEngine.Current.Rendering.RenderScale : Tidefin.Engine.RenderScale.Automatic;
        set
        {
            var scale = Tidefin.Engine.RenderScale.IsValid(value) ? value : Tidefin.Engine.RenderScale.Default;
            var rendering = GameEngine.Current.Rendering;
            var automatic = scale == Tidefin.Engine.RenderScale.Automatic;
            rendering.AutomaticScale = automatic ? rendering.AutomaticScale ?? new AutomaticRenderScale() : null;
            rendering.RenderScale = automatic ? rendering.AutomaticScale!.Scale : scale;
            Settings.SetFloat(Tidefin.Engine.RenderScale.SettingKey, scale);
        }
    }

    public static bool IsInterfaceScale(int percent) => percent == 0 || percent is >= 75 and <= 150;

    protected override void OnCreated()
    {
        KeepAcrossLoads(GameObject);
        var stored = GameEngine.Current.Settings;
        _music = stored.ReadInt(MusicVolumeKey, 100, 0, 100);
        _effects = stored.ReadInt(EffectsVolumeKey, 100, 0, 100);
        _muteInBackground = stored.ReadInt(MuteInBackgroundKey, 1, 0, 1) == 1;
        _interfaceScale = stored.ReadInt(InterfaceScaleKey, 0, 0, 150);
        if (!IsInterfaceScale(_interfaceScale))
        {
            Log.Warning($"The stored setting \"{InterfaceScaleKey}\" is {_interfaceScale}, neither 0 (automatic) nor from 75 to 150; automatic is used instead.");
            _interfaceScale = 0;
        }

        ApplyVolumes();
        ApplyInterfaceScale();
        GameActions.EnsureDefined(Input.Bindings);
        StoredKeys.Load(stored, Input.Bindings);
        Input.Bindings.Changed += StoreKeys;
    }

    protected override void OnFrame() => GameEngine.Current.Audio.Muted = _muteInBackground && !GameApp.Window.IsFocused;

    protected override void OnDestroyed()
    {
        if (GameEngine.IsRunning)
        {
            Input.Bindings.Changed -= StoreKeys;
            GameEngine.Current.Audio.Muted = false;
        }
    }

    /// <summary>The square of the share, so that each step of the slider sounds about as large as the last.</summary>
    private static float Gain(int percent) => percent / 100f * (percent / 100f);

    private static void StoreKeys() => StoredKeys.Save(GameEngine.Current.Settings, Input.Bindings);

    private void ApplyVolumes()
    {
        var sound = SoundManager.Instance;
        if (sound is not null)
        {
            sound.MusicVolume = Gain(_music);
            sound.EffectsVolume = Gain(_effects);
        }
    }

    private void ApplyInterfaceScale() => GameEngine.Current.Ui.ChosenScale = _interfaceScale == 0 ? null : _interfaceScale / 100f;
}
