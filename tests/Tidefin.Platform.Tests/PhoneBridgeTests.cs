/*
 * Exercises the bridge that answers the game's phone calls by class, method and field name without
 * a phone. The helpers repeat the call chains the game makes, and the tests look at what reaches
 * ShareHandler and at the engine log. Names are plain strings, so a mistake is not caught by the
 * compiler; the bridge reports it as an error line and returns a default. The handler is static,
 * so it is set and cleared around each test.
 */
using Tidefin.Engine;
using Tidefin.Platform.Phone;

namespace Tidefin.Platform.Tests;

public sealed class PhoneBridgeTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly List<string> _shared = [];

    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with an empty list and a
    /// handler that fills it.
    /// </summary>
    public PhoneBridgeTests() => PhoneBridge.ShareHandler = _shared.Add;

    public void Dispose()
    {
        // The handler is static and would otherwise outlive the test, still adding to its list.
        PhoneBridge.ShareHandler = null;
        _fixture.Dispose();
    }

    private static PhoneObject? CurrentActivity() =>
        new PhoneClass(PhoneBridge.PlayerClassName).GetStatic<PhoneObject>("currentActivity");

    // The installed-app check exactly as the social links make it, one bridge call per package.
    private static bool IsInstalled(string package)
    {
        var manager = CurrentActivity()!.Call<PhoneObject>("getPackageManager")!;
        var list = manager.Call<PhoneObject>("getInstalledPackages", 0)!;
        var size = list.Call<int>("size");
        // The list is a phone object and not a .NET collection, so it can only be walked through
        // its own "size" and "get" calls.
        for (var i = 0; i < size; i++)
        {
            // The comparison takes the whole name and respects case, so "com.facebook" does not
            // match "com.facebook.katana".
            if (list.Call<PhoneObject>("get", i)!.Get<string>("packageName") == package)
            {
                return true;
            }
        }

        return false;
    }

    // The share exactly as the share button makes it: an intent, then a chooser started by the activity.
    private static void ShareText(string body)
    {
        var intentClass = new PhoneClass(PhoneBridge.IntentClassName);
        var intent = new PhoneObject(PhoneBridge.IntentClassName);
        // The returned objects are ignored because the calls change the intent itself, which is
        // then handed to the chooser.
        intent.Call<PhoneObject>("setAction", intentClass.GetStatic<string>("ACTION_SEND"));
        intent.Call<PhoneObject>("setType", "text/plain");
        intent.Call<PhoneObject>("putExtra", intentClass.GetStatic<string>("EXTRA_TEXT"), body);
        var activity = CurrentActivity()!;
        var chooser = intentClass.CallStatic<PhoneObject>("createChooser", intent, "Share Via");
        activity.Call("startActivity", chooser);
    }

    /// <summary>
    /// The setting is a comma-separated list whose entries may have blanks around them. Longer or
    /// shorter names with the same beginning do not count as a match, and neither does another
    /// case.
    /// </summary>
    [Theory]
    [InlineData("", "com.facebook.katana", false)]
    [InlineData("com.facebook.katana", "com.facebook.katana", true)]
    [InlineData("com.example.tools, com.twitter.android ,com.facebook.katana", "com.facebook.katana", true)]
    [InlineData("com.example.tools, com.twitter.android", "com.twitter.android", true)]
    [InlineData("com.facebook.katana.lite,com.facebook", "com.facebook.katana", false)]
    [InlineData("com.facebook.katana", "COM.FACEBOOK.KATANA", false)]
    public void The_installed_app_check_finds_exactly_the_packages_of_the_installed_setting(string installed, string package, bool expected)
    {
        Settings.SetString(PhoneBridge.InstalledPackagesKey, installed);

        Assert.Equal(expected, IsInstalled(package));
        // An unknown name in the call chain would give a default and so look like "not installed";
        // the empty error log rules that out.
        Assert.DoesNotContain(_fixture.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Without_the_installed_setting_no_app_is_installed() => Assert.False(IsInstalled("com.facebook.katana"));

    /// <summary>
    /// Trailing blanks must survive, and an empty text is still shared, not dropped.
    /// </summary>
    [Theory]
    [InlineData("Dive in! https://example.com/android https://example.com/ios")]
    [InlineData("Message  ")]
    [InlineData("")]
    public void A_plain_text_share_reaches_the_handler_with_the_exact_text(string body)
    {
        ShareText(body);

        Assert.Equal([body], _shared);
    }

    [Fact]
    public void A_share_without_a_handler_is_a_warning_not_a_crash()
    {
        // The constructor has already set a handler, so it is taken away first.
        PhoneBridge.ShareHandler = null;

        ShareText("hello");

        Assert.Contains(_fixture.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("No share handler", StringComparison.Ordinal));
    }

    [Fact]
    public void Starting_an_intent_that_is_not_a_plain_text_share_shares_nothing()
    {
        // The intent does carry a text, so the bridge must decide by its action and type and not
        // by the presence of the extra.
        var intent = new PhoneObject(PhoneBridge.IntentClassName);
        intent.Call("setAction", "android.intent.action.VIEW");
        intent.Call("putExtra", "android.intent.extra.TEXT", "not shared");

        CurrentActivity()!.Call("startActivity", intent);

        Assert.Empty(_shared);
        // The warning has to name the refused action, so the log shows what the game tried to
        // start.
        Assert.Contains(_fixture.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("android.intent.action.VIEW", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a label, a call and a part of the expected message. The calls are wrapped in
    /// functions because the rows are built apart from the test body, while the bridge must be used
    /// when the fixture's engine is running and its log can record the error.
    /// </summary>
    public static TheoryData<string, Func<object?>, string> UnknownNames => new()
    {
        { "an unknown class", () => new PhoneObject("android.os.Vibrator").Call<int>("vibrate", 10), "cannot create \"android.os.Vibrator\"" },
        { "an unknown static class", () => new PhoneClass("android.os.Build").GetStatic<string>("MODEL"), "there is no class \"android.os.Build\"" },
        { "an unknown static field", () => new PhoneClass(PhoneBridge.IntentClassName).GetStatic<string>("ACTION_VIEW"), "has no field \"ACTION_VIEW\"" },
        { "an unknown static method", () => new PhoneClass(PhoneBridge.IntentClassName).CallStatic<PhoneObject>("parseUri", "x", 0), "has no method \"parseUri\"" },
        { "an unknown method", () => new PhoneObject(PhoneBridge.IntentClassName).Call<PhoneObject>("setData", "x"), "has no method \"setData\"" },
        { "an unknown field", () => CurrentActivity()!.Get<string>("packageName"), "has no field \"packageName\"" },
        { "a wrong argument type", () => new PhoneObject(PhoneBridge.IntentClassName).Call<PhoneObject>("putExtra", 1, "x"), "takes a String as argument 1, not Int32" },
        { "a wrong argument count", () => new PhoneObject(PhoneBridge.IntentClassName).Call<PhoneObject>("setType"), "takes 1 argument(s), not 0" },
        { "a result of another type", () => new PhoneObject(PhoneBridge.IntentClassName).Call<string>("setType", "text/plain"), "not a String" },
        { "an index outside the list", () => CurrentActivity()!.Call<PhoneObject>("getPackageManager")!.Call<PhoneObject>("getInstalledPackages", 0)!.Call<PhoneObject>("get", 0), "index 0 is outside the list of 0" },
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void Unknown_names_and_wrong_arguments_give_a_clear_error_line_and_the_default(string what, Func<object?> call, string expected)
    {
        var result = call();

        // Calls that ask for an object or a string give null, and the one that asks for an int
        // gives 0. The label is passed along so a failure names its row.
        Assert.True(result is null or 0, what);
        Assert.Contains(_fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("Phone bridge: ", StringComparison.Ordinal) && e.Text.Contains(expected, StringComparison.Ordinal));
    }
}
