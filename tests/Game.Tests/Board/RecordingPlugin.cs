using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;

namespace Game.Tests.Board;

/// <summary>Appended after the real plugins; writes what it heard, with the state it saw, to a shared log.</summary>
public sealed class RecordingPlugin : BasePlugin
{
    private readonly List<string> _log;

    public RecordingPlugin(List<string> log) => _log = log;

    public override void OnBeforeCardMatch() => _log.Add("before matched=" + PlayData.BlockDataList!.Count(t => t.IsMatch));

    public override void OnCardMatch(MatchEvent e) => _log.Add("match history=" + PlayData.MatchList.Count + " score=" + e.Score);

    public override void OnAfterCardMatch(MatchEvent e) => _log.Add("after");

    public override void OnGameWin() => _log.Add("plugin win");

    public override void OnAutoComplete(AutoCompleteType type) => _log.Add("auto " + type);
}
