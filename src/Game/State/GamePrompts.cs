using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Game.BoardView;
using Game.Sdk;
using Game.UI;

namespace Game.State;

/// <summary>The prompts the screens share: notification permission, the in-game toast, the tutorial tip and the notch offset.</summary>
public static class GamePrompts
{
    /// <summary>
    /// Offset of the notch in canvas units: from the screen's bottom edge to the notch height, at least 4% of
    /// the screen height. Without a notch it is 0.
    /// </summary>
    public static void InitNotchInfo(RectTransform? canvas, Camera? camera = null)
    {
        UI_NotchAdapter.SNotchAdaptY = 0f;
        if (!VonzaSDKManager.Instance.HasNotch() || canvas is null) return;
        var notch = (int)VonzaSDKManager.Instance.GetNotchHeight();
        var height = Math.Max(notch, Screen.Height * 0.04f);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, Vector2.Zero, camera, out var bottom);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas, new Vector2(0, height), camera, out var top);
        UI_NotchAdapter.SNotchAdaptY = top.Y - bottom.Y;
    }

    public static void DoBackGameNotificationLogic()
    {
        AskNotificationPermission();
        GameManager.SetPref(GameManager.k_FirstBackPushNotification, 1);
    }

    public static void DoStartGameNotificationLogic()
    {
        if (GameManager.GetPref(GameManager.k_SecondRequestNotification, 0) == 1) return;
        AskNotificationPermission();
        GameManager.SetPref(GameManager.k_SecondRequestNotification, 1);
    }

    private static void AskNotificationPermission()
    {
        switch (VonzaSdk.Instance.LoadNotificationPermissionState())
        {
            case 2: VonzaSdk.Instance.RequestNotificationPermission(); break;
            case 0: VonzaSdk.Instance.OpenNotificationSettings(); break;
        }
    }

    /// <summary>True when the network is reachable; otherwise the "network off" toast.</summary>
    public static bool ChickCollectInternet(Func<bool> isNetworkReachable)
    {
        if (isNetworkReachable()) return true;
        ShowHintWindow(LocalizationPackage.GetTranslation("Text_Network_Off") ?? "Text_Network_Off");
        return false;
    }

    /// <summary>The same text while the toast is up keeps it; another text replaces it.</summary>
    public static void ShowHintWindow(string content)
    {
        var ui = UI_Manager.Instance;
        if (ui is null) return;
        var open = ui.GetWindow<UI_InGameHint>();
        if (open is not null)
        {
            if (open.showing && open.contentTxt == content) return;
            open.Close(true);
        }
        ui.CreateAndAddWindowByName<UI_InGameHint>(UILayers.PopUp, UIAddType.eSuperposition, null)?.StartShow(content, GameManager.HintShowSeconds);
    }

    public static IEnumerator ShowTutorTip(int tutorStep)
    {
        yield return new WaitForSeconds(0.1f);
        var ui = UI_Manager.Instance;
        var window = ui?.GetWindow<UI_TutorLevel_1>() ?? ui?.CreateAndAddWindowByName<UI_TutorLevel_1>(UILayers.PopUp, UIAddType.eSuperposition, null);
        window?.ShowTutorStepTip(tutorStep);
    }

    public static void CloseTutorTip()
    {
        UI_Manager.Instance?.GetWindow<UI_TutorLevel_1>()?.Close(true);
    }
}
