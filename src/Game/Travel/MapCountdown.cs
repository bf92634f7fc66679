using Game.Core.Time;
using UiText = Engine.UI.Text;

namespace Game.Travel;

/// <summary>The map's time left as "{0}d {1}h {2}m"; the text changes once a minute at most, so a steady frame makes no string.</summary>
public sealed class MapCountdown
{
    public const string Ended = "0d 0h 0m";

    private long _shownMinutes = long.MinValue;

    public void Show(UiText? text, TimeSpan left)
    {
        if (text == null) return;
        var seconds = left > TimeSpan.Zero ? (long)left.TotalSeconds : 0L;
        var minutes = left > TimeSpan.Zero ? seconds / 60 : -1L;
        if (minutes == _shownMinutes) return;
        _shownMinutes = minutes;
        text.text = minutes < 0 ? Ended : Tools.ConvertSecondsToDHM((int)Math.Min(seconds, int.MaxValue));
    }
}
