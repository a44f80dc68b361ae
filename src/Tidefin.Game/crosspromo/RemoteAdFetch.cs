using System.Globalization;
using System.Numerics;
using Tidefin.Engine;

namespace CorvaneCrossPromotion;

/// <summary>
/// The house advert: its own copy of the catalogue, fetched once a run, a game chosen by the catalogue's rule and
/// its picture downloaded into <see cref="ImageUnit"/>; the screens' controls show it, close it and open the
/// game's store page. The first one made is kept across loads.
/// </summary>
public sealed class RemoteAdFetch : Behaviour
{
    private const float AnimationSeconds = 1f;

    public static RemoteAdFetch Instance = null!;

    public EventList OnComplete = new();
    public Canvas AdCanvas = null!;
    public UiImage ImageUnit = null!;
    public string JsonFecthAddress = string.Empty;
    public AllGameData? Data;
    public GameData? AdToDisplay;
    public bool AdReadyToBeDisplayed;
    public bool OnceOnly;
    private string ImageUrlToFetch = string.Empty;

    /// <summary>Raises the advert's layer above every other; grows the advert in when it is ready and allowed.</summary>
    public void ShowHouseAd()
    {
        foreach (var canvas in FindAll<Canvas>())
        {
            if (canvas.SortingOrder > AdCanvas.SortingOrder)
            {
                AdCanvas.SortingOrder = canvas.SortingOrder + 1;
            }
        }

        var allowed = Data?.DisplayStatus ?? false;
        if (!AdReadyToBeDisplayed || !allowed)
        {
            Log.Info("Ad is not ready check logs + AdReady to Displayed + " + AdReadyToBeDisplayed + "  DisplayStatus: " + allowed);
            return;
        }

        AdCanvas.GameObject.SetActive(true);
        Tween.Scale(ImageUnit.Transform, Vector3.One, AnimationSeconds).Eased(EaseCurve.OutQuad).Unscaled();
    }

    /// <summary>Shrinks the advert away, then hides its layer and chooses the game the next showing promotes.</summary>
    public void AdCloseEvent()
    {
        Tween.Scale(ImageUnit.Transform, Vector3.Zero, AnimationSeconds).Eased(EaseCurve.OutQuad).Unscaled().WhenDone(() =>
        {
            AdCanvas.GameObject.SetActive(false);
            ProcessData();
        });
    }

    /// <summary>Opens the chosen game's store page through the safe opener; the advert stays open.</summary>
    public void Download()
    {
        if (AdToDisplay is not null)
        {
            GameApp.OpenAddress(AdToDisplay.GameGooglePlayLink);
        }
    }

    /// <summary>Chooses a game again and starts downloading its picture; a choice of none changes nothing.</summary>
    public void ProcessData()
    {
        var chosen = PromotionCatalogue.Choose(Data);
        if (chosen is null)
        {
            return;
        }

        AdToDisplay = chosen;
        ImageUrlToFetch = chosen.GameIconLink;
        if (string.IsNullOrEmpty(ImageUrlToFetch))
        {
            CompleteOnce();
            Log.Info("loop Break Fetch Image  issue with url");
            return;
        }

        StartRoutine(PromotionCatalogue.Download(ImageUrlToFetch, PictureArrived));
    }

    protected override void OnCreated()
    {
        Log.Info("Awake Calls");
        AdCanvas.GameObject.SetActive(false);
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
            Log.Info("Startgin Time" + Time.GameTime.ToString(CultureInfo.InvariantCulture));
            StartRoutine(PromotionCatalogue.Fetch(JsonFecthAddress, Fetched, OnComplete.Raise));
        }
    }

    private void Fetched(AllGameData catalogue)
    {
        Data = catalogue;
        ProcessData();
    }

    private void PictureArrived(Sprite picture)
    {
        ImageUnit.Sprite = picture;
        AdReadyToBeDisplayed = true;
        CompleteOnce();
    }

    private void CompleteOnce()
    {
        if (!OnceOnly)
        {
            OnceOnly = true;
            OnComplete.Raise();
        }
    }
}
