using Game.UI;

namespace Game.Travel;

/// <summary>The season start pop-up. Still to be built (abstract until then, so no window of it opens).</summary>
public abstract class UI_EventStart : UI_WindowBase
{
    public const string NAME = "UI_EventStart";

    public override string GetWindowName() => NAME;
}
