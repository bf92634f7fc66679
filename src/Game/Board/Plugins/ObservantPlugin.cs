using Game.Board.Control;
using Game.Board.Utils;
using Game.Core.Log;

namespace Game.Board.Plugins;

/// <summary>Belongs to an A/B variant that is off; it only logs.</summary>
public sealed class ObservantPlugin : BasePlugin
{
    public override void OnCardMatch(MatchEvent matchEvent) => ILog.Error("ObservantPlugin::OnCardMatch");
}
