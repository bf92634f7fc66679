using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>Decides win, dead board and auto-complete; rules chain as decorators.</summary>
public interface IGameRule
{
    void OnInit();

    bool IsWin(LevelPlayData playData);

    bool IsFail(LevelPlayData playData, out FailType failType);

    AutoCompleteType CheckAutoCompleteType(LevelPlayData playData);
}
