using System.Globalization;
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Core.Log;
using Game.Levels;
using Game.Menus;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Travel;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Test;

/// <summary>
/// One row of the tester list: a note, an entry field and a button whose label and action the row's
/// <c>Init...</c> call sets. Actions refuse bad input with a hint and change nothing then.
/// </summary>
public class ItemDebugSAComponent : Component
{
    public const string NAME = "ItemDebugSAComponent";
    public const string CountryPref = "mCountry";

    public UiText? info;
    public bool changeCountry;
    public int SrcType;
    public InputField? inputParams;
    public Button? btn_change;
    public UiText? text_change;

    private string Input => inputParams?.Text ?? string.Empty;

    public void InitChangeSDKABGroup()
    {
        SetCountryInfo();
        Bind("修改SDKAB 分组id", () =>
        {
            if (Input.Length == 0)
            {
                Hint("输入不能为空");
                return;
            }
            VonzaSdk.Instance.EnterVariants(Input);
            Hint("请重启游戏");
        });
    }

    public void InitChangeStrategyItem()
    {
        SetCountryInfo();
        Bind("修改分组策略ID，\n格式为Mx_000000", () =>
        {
            if (!LogInput()) return;
            var parts = Input.Split('_');
            if (parts.Length == 2 && StrategyGroupManager.Current?.ChangeStrategy(parts[0], parts[1]) == true) ClosePanel();
            else Hint("请输入正确的策略ID");
        });
    }

    /// <summary>Sets the normal level and, with the home screen open, presses its level button.</summary>
    public void InitJumpToLevelItem() => Bind("跳转指定关卡", () =>
    {
        if (!LogInput()) return;
        if (!int.TryParse(Input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            Hint("请输入正确的关卡数");
            return;
        }
        if (level <= 0)
        {
            Hint("关卡数需大于0");
            return;
        }
        ClosePanel();
        if (StoreDataControl.Instance is { } store) store.GamePlayData.Level = level;
        var home = UI_Manager.IsInstantiated ? UI_Manager.Instance?.GetWindow<UI_MainMenu>() : null;
        home?.Btn_Level?.OnClick.Invoke();
    });

    public void InitTravelLv() => Bind("设置旅行关卡等级", () =>
    {
        if (!LogInput()) return;
        if (!int.TryParse(Input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            Hint("请输入正确的偏移值（整数）");
            return;
        }
        if (level <= 0)
        {
            Hint("关卡数需大于0");
            return;
        }
        var travel = TravelManagerFactory.GetInstance;
        level = Math.Min(level, travel.MaxLvCount);
        travel.MaxUnlockLvIndex = level;
        travel.CurLvIndex = level - 1;
        travel.LastInPanelLvIndex = level - 1;
        ClosePanel();
    });

    public void InitChangeNewLevelStrategy() => Bind("修改新关卡策略ID", () =>
    {
        if (!LogInput()) return;
        if (!int.TryParse(Input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            Hint("请输入正确的ID（整数）");
            return;
        }
        var text = id.ToString(CultureInfo.InvariantCulture);
        if (CheckNewLevelStrategyIsVaild(text))
        {
            LocalAbManager.Instance.mTotalStrategyID = text;
            ClosePanel();
        }
        else Hint("请输入正确的关卡策略ID");
    });

    /// <summary>First press stores the input (empty too) as the country; the next press clears it.</summary>
    public void InitChangeCountry() => Bind("修改国家", () =>
    {
        if (!changeCountry)
        {
            Prefs.SetString(CountryPref, Input);
            Hint("已成功修改，再次点击清空国家存储");
            changeCountry = true;
        }
        else
        {
            Prefs.DeleteKey(CountryPref);
            Hint("已清理掉存储的国家值，现在将自动取值");
            changeCountry = false;
        }
    });

    /// <summary>A level list of that name is packaged under the level folder.</summary>
    public bool CheckNewLevelStrategyIsVaild(string strategyID) => LevelStrategyManager.Instance.HasLevelStrategyID(strategyID);

    public void ClearUIComponents()
    {
        inputParams = null;
        btn_change = null;
        text_change = null;
    }

    private void SetCountryInfo()
    {
        if (info != null) info.text = "当前国家字段为：" + VonzaSDKManager.Instance.GetCountry();
    }

    private void Bind(string label, Action action)
    {
        if (text_change != null) text_change.text = label;
        btn_change?.OnClick.RemoveAllListeners();
        btn_change?.OnClick.AddListener(action);
    }

    // The input goes to the error log first, so a tester's report shows what was typed; empty input does nothing.
    private bool LogInput()
    {
        ILog.Error(Input, NAME);
        return Input.Length > 0;
    }

    private static void Hint(string text) => GameManager.Instance?.ShowHintWindow(text);

    // The panel goes without its close hook.
    private static void ClosePanel()
    {
        if (UI_Manager.IsInstantiated) UI_Manager.Instance?.RemoveWindowByName(UI_GameDebug.NAME, true, 0f);
    }
}
