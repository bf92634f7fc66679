using Game.Board.Model;
using Game.Core.Log;

namespace Game.RemoteConfig;

/// <summary>The game's events, passed to every control in row order.</summary>
public partial class UserTagManager
{
    public virtual void OnGameStart(LevelPlayData playData, bool isNewGame)
    {
        foreach (var control in UserTagControls.Values) control.OnGameStart(playData, isNewGame);
    }

    /// <summary>Normal-mode and travel wins; the win bookkeeping calls it after its counters, before the level advances.</summary>
    public virtual void OnGameWin(LevelPlayData playData)
    {
        if (ILog.TraceOn) UserTagLog.Debug("UserTagManager::OnGameWin");
        foreach (var control in UserTagControls.Values) control.OnGameWin(playData);
    }

    /// <summary>Called once by the hub after the prop manager is created.</summary>
    public virtual void OnAppStart()
    {
        foreach (var control in UserTagControls.Values) control.OnAppStart();
    }

    public void OnLiveDayChange()
    {
        foreach (var control in UserTagControls.Values) control.OnCrossDay();
    }
}
