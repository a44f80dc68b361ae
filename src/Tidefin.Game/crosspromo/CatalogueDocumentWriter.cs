using Tidefin.Engine;

namespace CorvaneCrossPromotion;

/// <summary>
/// What the maker's authoring components share: on their first frame they write the catalogue entered in the
/// editor, with the display switch and the game number set on them, as one line of JSON.
/// </summary>
public abstract class CatalogueDocumentWriter : Behaviour
{
    public bool StartDisplayingAdsorNot;
    public int GameNumberTODisplayAd;
    public AllGameData? AllGamesDataForJson = new();
    public string jstring = string.Empty;

    protected override void OnFirstFrame()
    {
        if (AllGamesDataForJson is null)
        {
            return;
        }

        AllGamesDataForJson.DisplayStatus = StartDisplayingAdsorNot;
        AllGamesDataForJson.GameNumber = GameNumberTODisplayAd;
        jstring = Json.Write(AllGamesDataForJson);
        Log.Info(jstring);
    }
}
