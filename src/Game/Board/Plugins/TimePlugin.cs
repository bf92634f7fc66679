using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Utils;

namespace Game.Board.Plugins;

/// <summary>Adds up the time spent playing; each match banks the time since the last mark.</summary>
public sealed class TimePlugin : BasePlugin
{
    private float _gameTime;
    private readonly LevelPlayData _playData;

    public TimePlugin(LevelPlayData playData) => _playData = playData;

    public override void Init(BasePlayControl control)
    {
        base.Init(control);
        _gameTime = BoardClock.Now;
    }

    public void StartGameTime() => _gameTime = BoardClock.Now;

    public void EndGameTime()
    {
        var now = BoardClock.Now;
        _playData.GameTime += now - _gameTime;
        _gameTime = now;
    }

    public override void OnCardMatch(MatchEvent matchEvent) => EndGameTime();
}
