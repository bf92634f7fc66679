using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Routines;
using Engine.Storage;
using Game.BoardView;
using Game.Core.Log;
using Game.Sdk;
using Game.UI;

namespace Game.State;

/// <summary>Small services: notch offset, notification prompts, toasts, tutorial tip, feedback page, effects, time text.</summary>
public partial class GameManager
{
    public const string k_FirstBackPushNotification = "FIRST_BACK_PUSH_NOTIFICATION";
    public const string k_SecondRequestNotification = "SECOND_REQUEST_NOTIFICATION";
    public const string PopUpLayer = "UI_PopUp";
    public const float HintShowSeconds = 1.5f;

    /// <summary>The help desk's page and the product id: deployment settings, empty until the build sets them.</summary>
    public static string FeedbackPageBaseUrl { get; set; } = string.Empty;
    public static string FeedbackAppId { get; set; } = string.Empty;

    /// <summary>Network reachability of the platform.</summary>
    public static Func<bool> IsNetworkReachable { get; set; } = static () => true;

    /// <summary>An instance of an effect template, from the core object pool.</summary>
    public static Func<ObjectTemplate, SceneObject?> EffectFactory { get; set; } = static t => Game.Core.Pool.PoolManager.GetInstance()?.GetPoolObject(t, true);

    /// <summary>
    /// Offset of the notch in canvas units: from the screen's bottom edge to the notch height, at least 4% of
    /// the screen height. Without a notch it is 0.
    /// </summary>
    public void InitNotchInfo(RectTransform? canvas, Camera? camera = null)
    {
        UI_NotchAdapter.SNotchAdaptY = 0f;
        if (!VonzaSDKManager.Instance.HasNotch() || canvas is null) return;
        var notch = (int)VonzaSDKManager.Instance.GetNotchHeight();
        var height = Math.Max(notch, Screen.Height * 0.04f);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, Vector2.Zero, camera, out var bottom);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, new Vector2(0, height), camera, out var top);
        UI_NotchAdapter.SNotchAdaptY = top.Y - bottom.Y;
    }

    public void DoBackGameNotificationLogic()
    {
        AskNotificationPermission();
        SetPref(k_FirstBackPushNotification, 1);
    }

    public void DoStartGameNotificationLogic()
    {
        if (GetPref(k_SecondRequestNotification, 0) == 1) return;
        AskNotificationPermission();
        SetPref(k_SecondRequestNotification, 1);
    }

    private static void AskNotificationPermission()
    {
        switch (VonzaSdk.Instance.LoadNotificationPermissionState())
        {
            case 2: VonzaSdk.Instance.RequestNotificationPermission(); break;
            case 0: VonzaSdk.Instance.OpenNotificationSettings(); break;
        }
    }

    public bool ChickCollectInternet()
    {
        if (IsNetworkReachable()) return true;
        ShowHintWindow(LocalizationPackage.GetTranslation("Text_Network_Off") ?? "Text_Network_Off");
        return false;
    }

    /// <summary>The same text while the toast is up keeps it; another text replaces it.</summary>
    public void ShowHintWindow(string content)
    {
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        var open = ui.GetWindow<UI_InGameHint>();
        if (open is not null)
        {
            if (open.showing && open.contentTxt == content) return;
            open.Close(true);
        }
        ui.CreateAndAddWindowByName<UI_InGameHint>(PopUpLayer, UIAddType.eSuperposition, null)?.StartShow(content, HintShowSeconds);
    }

    public IEnumerator ShowTutorTip(int tutorStpe)
    {
        yield return new WaitForSeconds(0.1f);
        var ui = UI_Manager.Instance;
        var window = ui?.GetWindow<UI_TutorLevel_1>() ?? ui?.CreateAndAddWindowByName<UI_TutorLevel_1>(PopUpLayer, UIAddType.eSuperposition, null);
        window?.ShowTutorStepTip(tutorStpe);
    }

    public virtual void CloseTutorTip()
    {
        UI_Manager.Instance?.GetWindow<UI_TutorLevel_1>()?.Close(true);
    }

    /// <summary>The address of the help-desk page; every value from the device and SDK is URL-encoded.</summary>
    public static string BuildFeedBackUrl(string baseUrl, string appId, string ssid, string versionName, string country)
    {
        var json = JsonSerializer.Serialize(new Dictionary<string, string> { ["Version"] = versionName, ["Country"] = country });
        return baseUrl + "?appid=" + Uri.EscapeDataString(appId) + "&uuid=" + Uri.EscapeDataString(ssid)
            + "&json=" + Uri.EscapeDataString(json);
    }

    public void ShowFeedBackPage()
    {
        if (string.IsNullOrEmpty(FeedbackPageBaseUrl))
        {
            ILog.Warning("feedback page address is not configured", "GameManager");
            return;
        }
        var sdk = VonzaSDKManager.Instance;
        var url = BuildFeedBackUrl(FeedbackPageBaseUrl, FeedbackAppId, sdk.GetSSID() ?? "", sdk.GetConfigVersionName() ?? "",
            sdk.GetCountry() ?? "");
        sdk.ShowWebView("FeedBack", url);
    }

    /// <summary>A new travel combine effect under parent; the template is loaded once and kept in <see cref="FlyEff"/>.</summary>
    public SceneObject? GetJourneyFlyEffectGo(Transform? parent)
    {
        FlyEff ??= LoadTemplate(mGlobalGameConfig_?.mCommonConfig_?.mTravelCombineEffect_);
        return FlyEff is ObjectTemplate template ? EngineObject.Instantiate(template, parent) : null;
    }

    /// <summary>The shuffle effect at the main camera's x and y; nothing when its template does not load.</summary>
    public SceneObject? ShowShuffleEffect()
    {
        var template = LoadTemplate(mGlobalGameConfig_?.mCommonConfig_?.mShuffleEffect_);
        if (template is null) return null;
        var effect = EffectFactory(template);
        if (effect is not null && Camera.Main is { } cam)
        {
            var p = cam.Transform.Position;
            effect.Transform.Position = new Vector3(p.X, p.Y, 0);
        }
        return effect;
    }

    private static readonly HashSet<string> sMissingTemplates = new();

    private static ObjectTemplate? LoadTemplate(string? path)
    {
        if (string.IsNullOrEmpty(path) || EngineHost.Current is null) return null;
        if (Templates.Contains(path)) return Templates.Get(path);
        if (sMissingTemplates.Add(path)) ILog.Warning("effect template missing: " + path, "GameManager");
        return null;
    }

    /// <summary>Minutes and seconds under an hour, hours and minutes under a day, else days and hours.</summary>
    public static string GetTimeShowTextWithFormat(int second)
    {
        if (second < 3600)
        {
            var m = second / 60;
            var s = second - 60 * m;
            return s == 0 ? Format("TIME_MIN", m) : Format("TIME_M_S", m, s);
        }
        if (second < 86400)
        {
            var h = second / 3600;
            var m = (second - 3600 * h) / 60;
            return m == 0 ? Format("TIME_HOUR", h, m) : Format("TIME_H_M", h, m);
        }
        var d = second / 86400;
        var hours = (second - 86400 * d) / 3600;
        return hours == 0 ? Format("TIME_DAY", d) : Format("TIME_D_H", d, hours);
    }

    private static string Format(string term, params object[] args)
    {
        var format = LocalizationPackage.GetTranslation(term);
        if (format is null) return string.Empty;
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException)
        {
            ILog.Error("bad time format of " + term + ": " + format, "GameManager");
            return string.Empty;
        }
    }
}
