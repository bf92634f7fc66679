namespace Game.Board.Control;

/// <summary>The game-bus messages the play control sends, in one place so the bus behind them can change.</summary>
public static class BoardMessages
{
    public static event Action? NextStepGame;
    public static event Action<bool>? GamePlayBtnEnable;
    public static event Action<bool>? GamePlayBottomBtnEnable;

    public static void DispatchNextStepGame() => NextStepGame?.Invoke();

    public static void DispatchGamePlayBtnEnable(bool enabled) => GamePlayBtnEnable?.Invoke(enabled);

    public static void DispatchGamePlayBottomBtnEnable(bool enabled) => GamePlayBottomBtnEnable?.Invoke(enabled);

    /// <summary>Drops every listener (tests).</summary>
    public static void ClearListeners()
    {
        NextStepGame = null;
        GamePlayBtnEnable = null;
        GamePlayBottomBtnEnable = null;
    }
}
