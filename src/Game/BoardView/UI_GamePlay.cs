using Game.Board.Games;
using Game.Board.Model;

namespace Game.BoardView;

/// <summary>The play-screen window as the board sees it: the request it was handed and its score display.</summary>
public class UI_GamePlay
{
    public NewGameData? GameData { get; private set; }

    public GameMode ShownMode { get; set; }

    public virtual void SetGameData(NewGameData gameData)
    {
        GameData = gameData;
        ShownMode = gameData.GameMode;
    }

    public virtual bool HasCombosAndScore() => ShownMode != GameMode.Journey;

    /// <summary>The window is shown and its board holds a normal game (read when the app loses focus or quits).</summary>
    public virtual bool IsExitInNormal() => GameData is not null && ShownMode == GameMode.Normal;
}
