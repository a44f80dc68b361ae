using Tidefin.Engine;

namespace Tidefin.Content.Frontend;

/// <summary>
/// The name dialog's Back. With a name kept it closes the dialog as the menu's own back does. On a first start,
/// with no name yet, it keeps the dialog and offers the default name instead; pressed again it plays under that
/// name, taken as a typed one is.
/// </summary>
public sealed class NameBack : Behaviour
{
    public const string DefaultName = "Diver";
    public const string OfferText = "No name yet? Play as " + DefaultName + " and change it later.";
    public const string PlayAsLabel = "Play as " + DefaultName;

    private const string BackLabel = "Back";
    private const string StoredNameKey = "playerName";

    public MainMenuHandler Menu { get; set; } = null!;

    public TextInputField Field { get; set; } = null!;

    public GameObject Offer { get; set; } = null!;

    public UiText Label { get; set; } = null!;

    public void Back()
    {
        if (Settings.GetString(StoredNameKey).Length > 0)
        {
            Menu.nameBackButton();
        }
        else if (!Offer.ActiveSelf)
        {
            Offer.SetActive(true);
            Label.Text = PlayAsLabel;
        }
        else
        {
            Field.Text = DefaultName;
            Menu.GetName();
        }
    }

    protected override void OnEnabled()
    {
        Offer.SetActive(false);
        Label.Text = BackLabel;
    }
}
