/*
 * Keeps the score records of won normal-mode games and derives a score to beat from them.
 * OnGameWin updates the highest and total score and notes how much of the board the best combo
 * covered; UpdateMaxScore later reads the newest of those shares to set the goal of a continued
 * game.
 */
using Game.Core.Extensions;
using Game.Board.Model;
using Game.Board.Utils;
using Game.State;

namespace Game.Board.Games;

/// <summary>The saved normal-mode score records.</summary>
public sealed class ScoreManager
{
    private readonly StoreDataControl _storeData;

    public ScoreManager(StoreDataControl storeData) => _storeData = storeData;

    public static ScoreManager Create(StoreDataControl storeData) => new(storeData);

    public void Init()
    {
    }

    public void OnGameWin(LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal) return;
        var play = _storeData.GamePlayData;
        play.NormalModelMaxScore = Math.Max(play.NormalModelMaxScore, playData.Score);
        play.NormalModelTotalScore += playData.Score;
        if (playData.GameType != GameType.Normal) return;
        var cells = playData.GetNormalCellCount();
        // A combo step counts as two tiles: a best combo of 18 on 144 tiles gives 36 / 144 = 0.25.
        // An empty board gives 0 and avoids the division.
        var percent = cells > 0 ? playData.MaxComboCount * 2f / cells : 0f;
        ListExtension.AddWithMaxCount(play.RecentNormalGameMaxComboPercent, percent, 10);
    }

    public float GetMaxScorePercent()
    {
        var list = _storeData.GamePlayData.RecentNormalGameMaxComboPercent;
        // The last entry of the list, not its largest.
        return list.Count == 0 ? 0f : list[^1];
    }

    public void UpdateMaxScore(LevelPlayData playData)
    {
        // A goal already set is kept, so repeated calls do not move it.
        if (!playData.IsContinue || playData.MaxScore != 0) return;
        var p = GetMaxScorePercent();
        // The negated test also turns away NaN, which a plain "p < 0.5f" would let through.
        if (!(p >= 0.5f)) return;
        var m = (float)BeatScoreUtil.GetMaxScore(playData);
        // Shares from 0.5 up to 0.8 take 80 percent, from 0.8 up to 1 take 90 percent, and 1 or
        // more the full score: with p = 0.6, 1000 becomes 800.
        if (p < 1f) m *= p >= 0.8f ? 0.9f : 0.8f;
        playData.MaxScore = (int)m;
    }
}
