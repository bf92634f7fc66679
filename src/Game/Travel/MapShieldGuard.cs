using Game.UI;

namespace Game.Travel;

/// <summary>
/// The touch shield the map raises while it rebuilds its list. The next stretch's cloud releases it; should no cloud
/// ever do so (its cell recycled or never built), the map lets go when it closes, and at the latest
/// <see cref="LongestHold"/> seconds after it blocked, with an error line, so the game is never left dead.
/// </summary>
public sealed class MapShieldGuard
{
    public const float LongestHold = 6f;

    private bool _holding;
    private float _held;

    /// <summary>The map's block is still on.</summary>
    public bool IsHolding => _holding;

    public void Block()
    {
        UI_Manager.Instance?.ShieldToushes(true);
        _holding = true;
        _held = 0f;
    }

    /// <summary>Counts the time held; a shield someone else released ends the hold.</summary>
    public void Tick(float deltaTime)
    {
        if (!_holding) return;
        var ui = UI_Manager.IsInstantiated ? UI_Manager.Instance : null;
        if (ui == null || !ui.IsShieldTouches())
        {
            _holding = false;
            return;
        }
        _held += deltaTime;
        if (_held < LongestHold) return;
        TravelManagerFactory.LogError("the map's touch shield was still on " + LongestHold + " s after the list was rebuilt; released");
        Release();
    }

    public void Release()
    {
        if (!_holding) return;
        _holding = false;
        if (UI_Manager.IsInstantiated) UI_Manager.Instance?.ShieldToushes(false);
    }
}
