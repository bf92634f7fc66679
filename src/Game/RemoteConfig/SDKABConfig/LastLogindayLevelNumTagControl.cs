using System.Globalization;
using Game.Board.Model;
using Game.State;

namespace Game.RemoteConfig.SDKABConfig;

/// <summary>
/// "last_loginday_level_num": the wins of the last day played, set at the first launch after a gap; the running
/// count is kept between launches.
/// </summary>
public sealed class LastLogindayLevelNumTagControl : BaseSDKUseTagControl
{
    private readonly Func<int> _loginIntervalDay;

    public LastLogindayLevelNumTagControl(SDKUseTagData data, UserTagStoreData storeData, Func<int> loginIntervalDay)
        : base(data, storeData, string.Empty)
    {
        _loginIntervalDay = loginIntervalDay;
        CurDayCompleteCount = ReadInt(OtherValueString, out var count) ? count : 0;
    }

    public int CurDayCompleteCount { get; private set; }

    public override void OnGameWin(LevelPlayData levelPlayData)
    {
        CurDayCompleteCount++;
        OtherValueString = CurDayCompleteCount.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnOpenGame()
    {
        if (_loginIntervalDay() <= 0) return;
        ChangeValue(CurDayCompleteCount.ToString(CultureInfo.InvariantCulture));
        CurDayCompleteCount = 0;
        OtherValueString = "0";
    }
}
