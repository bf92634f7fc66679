using Game.Board.Model;
using Game.Core.Extensions;
using Game.State;

namespace Game.Strategies;

/// <summary>The switches of the normal strategy row, and the player-share texts of hard levels.</summary>
public class NormalStrategy : INormalStrategy
{
    private const string ShareFormat = "<color=#fdde0f>{0:F1}%</color>";

    private NormalStrategyData _data = NormalStrategyData.CreateDefault();
    private GamePlayData? _playData;

    public void Init(NormalStrategyData data, GamePlayData playData)
    {
        _data = data ?? NormalStrategyData.CreateDefault();
        _playData = playData;
    }

    public bool IsAACanMove() => _data.IsAACanMove;

    // Every stage is super-hard while the row asks for one: the stage type doubles as the switch.
    public bool IsSuperHardStage() => _data.SuperHardStageType > 0;

    public int GetSuperHardQuestionType() => _data.SuperHardStageType;

    public string GetHardUserInfo(LevelPlayData playData)
    {
        if (playData.Difficult != 1) return string.Empty;
        return playData.RestartCount switch
        {
            0 => NewLevelText(playData),
            1 => RestartText(playData),
            _ => string.Empty,
        };
    }

    private string NewLevelText(LevelPlayData playData)
    {
        if (!_data.NewHardUserInfo) return string.Empty;
        // Drawn once and kept with the saved game, so reopening the level shows the same share.
        if (playData.HardStartPlayerPercent <= 1.0f)
            playData.HardStartPlayerPercent = ListExtension.CreateRandom().Next(500, 700) / 10f;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, ShareFormat, playData.HardStartPlayerPercent);
    }

    private string RestartText(LevelPlayData playData)
    {
        if (!_data.ReStartHardUserInfo || playData.RestartCount != 1 || playData.IsShowRestartPlayerPercent) return string.Empty;
        playData.IsShowRestartPlayerPercent = true;
        var share = ListExtension.CreateRandom().Next(700, 900) / 10f;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, ShareFormat, share);
    }

    public (int, int) GetMinGridArea() => (0, 0);

    public bool IsExtremeBlurCard() => _data.IsExtremeBlurCard;

    public int QuestionMarkType() => _data.QuestionMarkType;
}
