using Game.Board.Model;
using Game.Board.Utils;

namespace Game.Board.Games;

public static class MahjongRestartUtils
{
    public static void CheckRestartFail(LevelPlayData playData) => BoardLog.TodoWarning("MahjongRestartUtils::CheckRestartFail");
}
