using Game.Board.Control;
using Game.Board.Utils;

namespace Game.Board.Plugins;

/// <summary>Belongs to an A/B variant that is off; it only logs.</summary>
public sealed class ObservantPlugin : BasePlugin
{
    public override void OnCardMatch(MatchEvent matchEvent) => BoardLog.Error("ObservantPlugin::OnCardMatch");
}
