using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.Log;

namespace Game.Board.Games;

public static class MahjongRestartUtils
{
    public static void CheckRestartFail(LevelPlayData playData) => TodoLog.Warning("MahjongRestartUtils::CheckRestartFail");
}
