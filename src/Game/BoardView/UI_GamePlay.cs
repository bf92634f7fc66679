using Engine;
using Game.Board.Games;
using Game.Board.Model;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The play-screen window: keeps the game request it was handed and the mode it shows. It has no view yet; the
/// play-screen work builds one.
/// </summary>
public partial class UI_GamePlay : UI_WindowBase
{
    public NewGameData? GameData { get; private set; }

    public GameMode ShownMode { get; set; }

    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_GamePlay>("UI_Common").SceneObject;

    public override string GetWindowName() => nameof(UI_GamePlay);

    public virtual void SetGameData(NewGameData gameData)
    {
        GameData = gameData;
        ShownMode = gameData.GameMode;
    }

    /// <summary>The task panel's target objects; empty until the panel is built.</summary>
    public virtual IReadOnlyList<SceneObject> GetTargetList() => Array.Empty<SceneObject>();

    public virtual bool HasCombosAndScore() => ShownMode != GameMode.Journey;

    /// <summary>The window holds a normal game (read when the app loses focus or quits).</summary>
    public virtual bool IsExitInNormal() => GameData is not null && ShownMode == GameMode.Normal;
}
