using Tidefin.Engine;

namespace CorvaneCrossPromotion;

/// <summary>
/// Fetches the promotion catalogue once a run, chooses a game by its rule and downloads that game's icon into
/// the banner's image, which the screens' banner loaders show. The first one made is kept across loads.
/// </summary>
public sealed class BannerManager : Behaviour
{
    public static BannerManager Instance = null!;

    public string BannerJsonFecthAddress = string.Empty;
    public AllGameData Data = new();
    public bool BannerReadyToDisplay;
    public GameData? currentBanner;
    public UiImage BannerImage = null!;
    private string ImageUrlToFetch = string.Empty;

    /// <summary>Chooses a game again and starts downloading its icon; a choice of none changes nothing.</summary>
    public void ProcessData()
    {
        var chosen = PromotionCatalogue.Choose(Data);
        if (chosen is null)
        {
            return;
        }

        currentBanner = chosen;
        ImageUrlToFetch = chosen.GameIconLink;

        // An empty address ends the download before it starts.
        if (!string.IsNullOrEmpty(ImageUrlToFetch))
        {
            StartRoutine(PromotionCatalogue.Download(ImageUrlToFetch, IconArrived));
        }
    }

    protected override void OnCreated()
    {
        Log.Info("Awake Calls :" + GameObject.Name);
        if (Exists(Instance))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        KeepAcrossLoads(GameObject);
    }

    protected override void OnFirstFrame()
    {
        // A duplicate goes only at the end of its first frame; it must not fetch meanwhile.
        if (Instance == this)
        {
            StartRoutine(PromotionCatalogue.Fetch(BannerJsonFecthAddress, Fetched));
        }
    }

    private void Fetched(AllGameData catalogue)
    {
        Data = catalogue;
        ProcessData();
    }

    private void IconArrived(Sprite icon)
    {
        BannerImage.Sprite = icon;
        BannerReadyToDisplay = true;
    }
}
