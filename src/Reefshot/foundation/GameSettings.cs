using System.Globalization;
using Reefshot.Platform;

namespace Reefshot.Foundation;

/// <summary>
/// Installation settings: values a build, a player or a test may change without touching code (the
/// connectivity endpoint, the store's salts, account identifiers, advert periods). Each is read from the
/// engine's options (command line, environment) and falls back to its default here, the one place where
/// the defaults live. A value that does not parse is replaced by its default and reported once.
/// </summary>
public static class GameSettings
{
    public const string PROBE_URL = "probe-url";
    public const string PROBE_TIMEOUT = "probe-timeout";
    public const string PREFS_SALT = "prefs-salt";
    public const string PREFS_KEY_SALT = "prefs-key-salt";
    public const string AD_PERIOD = "ad-period";
    public const string REWARDED_VIDEO_PERIOD = "rewarded-video-period";
    public const string REWARDED_VIDEO_AMOUNT = "rewarded-video-amount";
    public const string AD_BANNER_ANDROID = "ad-banner-android";
    public const string AD_VIDEO_ANDROID = "ad-video-android";
    public const string AD_BANNER_IOS = "ad-banner-ios";
    public const string AD_VIDEO_IOS = "ad-video-ios";
    public const string ANDROID_PACKAGE_ID = "android-package-id";
    public const string IOS_APP_ID = "ios-app-id";
    public const string MAC_APP_ID = "mac-app-id";
    public const string SOCIAL_PAGE_ID = "social-page-id";

    static readonly Dictionary<string, string> defaults = new()
    {
        [PROBE_URL] = "https://www.wikipedia.org/",
        [PROBE_TIMEOUT] = "8",
        // The salts only matter while encryption is on; they must not change within one installation.
        [PREFS_SALT] = "583107214",
        [PREFS_KEY_SALT] = "UmVlZnNob3QtU2FsdA==", // 13 bytes
        [AD_PERIOD] = "180",
        [REWARDED_VIDEO_PERIOD] = "300",
        [REWARDED_VIDEO_AMOUNT] = "250",
        [AD_BANNER_ANDROID] = "reefshot-android-banner",
        [AD_VIDEO_ANDROID] = "reefshot-android-rewarded",
        [AD_BANNER_IOS] = "reefshot-ios-banner",
        [AD_VIDEO_IOS] = "reefshot-ios-rewarded",
        [ANDROID_PACKAGE_ID] = "com.quorvel.reefshot",
        [IOS_APP_ID] = "reefshot-ios",
        [MAC_APP_ID] = "reefshot-mac",
        [SOCIAL_PAGE_ID] = "reefshotgame",
    };

    /// <summary>The settings one game has already said are unusable.</summary>
    sealed class Reported : HashSet<string> { }

    public static string Default(string name) => defaults[name];

    public static string GetString(string name)
    {
        var value = Engine.Current?.Services.Option(name);
        return string.IsNullOrEmpty(value) ? defaults[name] : value;
    }

    public static int GetInt(string name)
    {
        var text = GetString(name);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        return Fallback(name, text, int.Parse(defaults[name], CultureInfo.InvariantCulture));
    }

    /// <summary>A positive number of seconds.</summary>
    public static float GetSeconds(string name)
    {
        var text = GetString(name);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && value > 0f && float.IsFinite(value))
            return value;
        return Fallback(name, text, float.Parse(defaults[name], CultureInfo.InvariantCulture));
    }

    /// <summary>Base64 bytes of at least <paramref name="minLength"/> bytes.</summary>
    public static byte[] GetBytes(string name, int minLength)
    {
        var text = GetString(name);
        var buffer = new byte[text.Length];
        if (Convert.TryFromBase64String(text, buffer, out int n) && n >= minLength) return buffer[..n];
        return Fallback(name, text, Convert.FromBase64String(defaults[name]));
    }

    /// <summary>An absolute http or https address.</summary>
    public static string GetUrl(string name)
    {
        var text = GetString(name);
        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            return uri.AbsoluteUri;
        return Fallback(name, text, defaults[name]);
    }

    static T Fallback<T>(string name, string text, T value)
    {
        var reported = Engine.Current?.Slots.Of<Reported>();
        if (reported == null || reported.Add(name))
            Log.Warning($"setting {name}: '{text}' is not usable; using the default");
        return value;
    }
}
