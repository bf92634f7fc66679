using Game.Board.Games;
using Game.Levels;
using Game.Travel;

namespace Game.State;

/// <summary>The module hub: the game's managers, set during start-up before any game starts.</summary>
public class GameModuleManager
{
    public static GameModuleManager? Instance { get; set; }

    public MahjongGameManager? MahjongGameManager;
    public StrategyManager? StrategyManager;
    public ThemeManager? ThemeManager;
    public TravelManager? TravelManager;
    public SoundManager? SoundManager;
    public SettingsManager? SettingsManager;
    public CommonDataManager? CommonDataManager;
    public ScoreManager? ScoreManager;
}
