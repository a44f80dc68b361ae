/*
 * Builds one line of text from the message and links, puts it in a send intent and starts a
 * chooser for it from the current activity.
 */
using Tidefin.Engine;
using Tidefin.Platform.Phone;

/// <summary>Hands the game's text, a message and its two store links, to the share sheet through a chooser.</summary>
public sealed class Share : Behaviour
{
    public string? Message;
    public string? GameAndroidLink;
    public string? GameiOSLink;

    private string _body = "";

    public void ShareSimpleText()
    {
        // A null part joins as empty text but its spaces stay, so "Hi" without links becomes "Hi"
        // plus two spaces.
        _body = Message + " " + GameAndroidLink + " " + GameiOSLink;
        var intentClass = new PhoneClass(PhoneBridge.IntentClassName);
        var intent = new PhoneObject(PhoneBridge.IntentClassName);
        intent.Call<PhoneObject>("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
        intent.Call<PhoneObject>("setType", "text/plain");
        intent.Call<PhoneObject>("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), _body);
        var activity = new PhoneClass(PhoneBridge.PlayerClassName).GetStatic<PhoneObject>("currentActivity");
        // The chooser wraps the intent, so action, type and text are set beforehand.
        var chooser = intentClass.CallStatic<PhoneObject>("createChooser", intent, "Share Via");
        // Without a current activity nothing opens.
        activity?.Call("startActivity", chooser);
    }
}
