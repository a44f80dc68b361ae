using Tidefin.Engine;

/// <summary>
/// The skin selection screen: the arrows step the preview model through its textures, wrapping round at either
/// end; back returns to the level selection and next goes on to the loading screen.
/// </summary>
public sealed class VehicleSelectionHandler : Behaviour
{
    public GameObject Model = null!;
    public Texture[] textures = null!;
    public int CurrentTextureIndex;

    public void OnLeftClick()
    {
        if (HasTextures())
        {
            if (CurrentTextureIndex <= 0)
            {
                CurrentTextureIndex = textures.Length;
            }

            CurrentTextureIndex--;
            ApplySkin(textures[CurrentTextureIndex]);
        }

        PlayClick();
    }

    public void OnLeftRight()
    {
        if (HasTextures())
        {
            if (CurrentTextureIndex < textures.Length - 1)
            {
                CurrentTextureIndex++;
            }
            else
            {
                CurrentTextureIndex = 0;
            }

            ApplySkin(textures[CurrentTextureIndex]);
        }

        PlayClick();
    }

    public void OnWatchVideoClick()
    {
        Log.Info("watch video Clicked");
        PlayClick();
    }

    public void OnBackClick()
    {
        GameManager.Instance.ChangeScene(SceneNames.LevelSelection);
        PlayClick();
    }

    public void OnNextClick()
    {
        GameManager.Instance.ChangeScene(SceneNames.Loading);
        PlayClick();
    }

    private static void PlayClick() => SoundManager.Instance?.PlayEffect(AudioClipsSource.Instance._ButtonPressed);

    /// <summary>The model's own material, which nothing outside the model shares, takes the texture.</summary>
    private void ApplySkin(Texture texture) => Model.GetComponent<MeshVisual>()!.Material!.MainTexture = texture;

    // With no textures there is nothing to step through; the arrow only clicks.
    private bool HasTextures()
    {
        if (textures.Length > 0)
        {
            return true;
        }

        Log.Warning("VehicleSelectionHandler has no textures to show.");
        return false;
    }
}
