using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Native;
using Engine.Storage;

namespace Game.Sdk;

/// <summary>
/// The game's one road to the native SDK: every operation is one static call of the native bridge class by method
/// name, its arguments in parameter order. Until <see cref="Init"/> has opened that class (and for good when there is
/// none, as on a desktop without the simulated side) every operation answers its default and logs nothing.
/// Later answers come back as callback texts to <see cref="VonzaSdkListener"/>.
/// </summary>
public partial class VonzaSdk
{
    /// <summary>The class name the native side registers under.</summary>
    public const string NativeClassName = "com.vonza.sdk.VonzaSdkBridge";

    public static VonzaSdk Instance { get; set; } = new();

    private NativeClass? _class;

    /// <summary>The native class is open: calls reach it.</summary>
    public bool HasNativeClass => _class != null;

    /// <summary>Opens the native side once; a failure leaves every call at its default.</summary>
    public void Init()
    {
        TolvaEditorAd.hasInit = true;
        if (_class != null) return;
        try
        {
            VonzaSdkListener.Instance.Enabled = true;
            var opened = NativeClasses.Open(NativeClassName) ?? throw new InvalidOperationException("unable to init sdk class");
            var host = EngineHost.Require();
            var context = new NativeAppContext(host, AppPaths.PersistentDataPath, GameInfo.Version);
            // A native side that did not finish "onCreate" is not half used: the handle goes and calls keep their defaults.
            if (!opened.TryCallStatic("onCreate", out bool created, context) || !created)
                throw new InvalidOperationException("onCreate did not complete; the native SDK stays closed");
            _class = opened;
        }
        catch (Exception e)
        {
            _class = null;
            EngineLog.Exception(e);
        }
    }

    protected void Call(string method, params object?[] args) => _class?.CallStatic(method, args);

    protected T Query<T>(string method, T fallback, params object?[] args) =>
        _class is null ? fallback : _class.CallStaticOr(method, fallback, args);

    // JSON operations: a map that cannot be written drops the call with one error line.
    private void CallJson(string method, string failure, IReadOnlyDictionary<string, object>? data, string? eventName = null)
    {
        if (_class is null) return;
        try
        {
            var json = VonzaSdkJson.Write(data);
            if (eventName is null) _class.CallStatic(method, json);
            else _class.CallStatic(method, eventName, json);
        }
        catch (Exception)
        {
            EngineLog.Error(failure + " failed!!!, param convert failed");
        }
    }

    public enum ABChannel
    {
        SDKAB = -1,
        VONZA = 0,
        HUOSHAN = 1,
    }

    public enum BannerAdPosition
    {
        POSITION_LEFT_TOP = 1,
        POSITION_LEFT_BOTTOM = 2,
        POSITION_CENTER_TOP = 3,
        POSITION_CENTER_BOTTOM = 4,
        POSITION_CENTER = 5,
        POSITION_RIGHT_TOP = 6,
        POSITION_RIGHT_BOTTOM = 7,
    }

    public enum ConfigKeys
    {
        CONFIG_KEY_APP_ID = 1,
        CONFIG_KEY_LEADER_BOARD_URL = 2,
        CONFIG_KEY_API_VERSION = 3,
        CONFIG_KEY_SCREEN_WIDTH = 4,
        CONFIG_KEY_SCREEN_HEIGHT = 5,
        CONFIG_KEY_LANGUAGE = 6,
        CONFIG_KEY_COUNTRY = 7,
        CONFIG_KEY_VERSION_CODE = 8,
        CONFIG_KEY_VERSION_NAME = 9,
        CONFIG_KEY_PACKAGE_NAME = 10,
        CONFIG_KEY_UUID = 11,
        SDK_CONFIG_KEY_JSON_VERSION = 21,
        SDK_KEY_NETWORK_TYPE = 22,
    }

    public enum AdEvents
    {
        AD_LOADED = 1,
        AD_LOAD_FAILED = 2,
        AD_SHOW_SUCCEED = 3,
        AD_SHOW_FAILED = 4,
        AD_CLICKED = 5,
        AD_CLOSED = 6,
        AD_REWARD_USER = 7,
    }

    public enum ADTypes
    {
        AD_TYPE_INTERSTITIAL = 1,
        AD_TYPE_REWARDED = 2,
        AD_TYPE_BANNER = 3,
    }

    /// <summary>Channel texts of the account-link calls (the login callbacks spell Play Games "play_games").</summary>
    public static class FirebaseLinkChannel
    {
        public const string ANONYMOUS = "anonymous";
        public const string PLAY_GAMES = "playgames";
        public const string GOOGLE = "google";
        public const string FACEBOOK = "facebook";
        public const string EMAIL = "email";
        public const string APPLE = "apple";
        public const string DEFAULT = "default";
    }
}
