using System.Globalization;
using Engine;
using Engine.Tweening;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>A number that counts up from 0 to its value once the object starts, after a delay.</summary>
public sealed class RollNumber : Component
{
    public UiText? text_;
    public float durationTime_ = 1f;
    public float delayTime_;
    public int _value;
    private float _shown;

    /// <summary>The value to count to; set before the object starts (a running count keeps its end).</summary>
    public void SetValue(int value) => _value = value;

    public string GetText() => text_?.text ?? string.Empty;

    protected override void Start()
    {
        text_ ??= GetComponent<UiText>();
        _shown = 0f;
        Tweens.To(() => _shown, Show, _value, durationTime_).SetDelay(delayTime_).SetTarget(this);
    }

    protected override void OnDestroy() => Tweens.KillTarget(this);

    private void Show(float value)
    {
        _shown = value;
        if (text_ != null) text_.text = ((long)MathF.Floor(value)).ToString(CultureInfo.InvariantCulture);
    }
}
