using Game.UI;

namespace Game.Travel;

/// <summary>The collection reward window of a travel map stage. Still to be built (abstract until then, so no window of it opens).</summary>
public abstract class UI_Reward_Event : UI_WindowBase
{
    public const string NAME = "UI_Reward_Event";

    /// <summary>Runs when the item has been collected; the stage cell sets it after opening the window.</summary>
    public Action? _callback;

    public void InitWithData(Action? callback) => _callback = callback;

    public override string GetWindowName() => NAME;
}
