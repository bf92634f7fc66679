namespace Game.Core.Messaging;

/// <summary>Where a restart came from; the argument of <see cref="MessageType.OnRestartGame"/>.</summary>
public enum RestartFrom
{
    None = 0,
    Settings = 1,
    GameWin = 2,
    GameDie = 3,
    PlayPage = 4,
    Splash = 5,
    NextStep = 6,
}
