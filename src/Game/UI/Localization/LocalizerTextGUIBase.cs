using Engine;
using Engine.Text;
using Engine.UI;

namespace Game.UI.Localization;

/// <summary>What both localized label components share: the key, the Arabic wrap and alignment, the first show.</summary>
public abstract class LocalizerTextGUIBase : Component
{
    private string _localizerTextID = string.Empty;
    private bool _wrap = true;
    private bool _ar_force_align_right;
    private Text? _text;
    private bool _hasLoad;

    public Text? Text => _text ??= GetComponent<Text>();

    public bool Wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    public bool AR_force_align_right
    {
        get => _ar_force_align_right;
        set
        {
            if (value == _ar_force_align_right) return;
            _ar_force_align_right = value;
            if (value && Localizer.IsArabic && Text is { } label) label.Alignment = RightOfRow(label.Alignment);
        }
    }

    public string LocalizerTextID
    {
        get => _localizerTextID;
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            _localizerTextID = value;
            var found = Localizer.Get(value, false)?.Replace("</n>", "\n");
            var label = Text;
            if (found is not null && _wrap && Localizer.IsArabic && label is not null)
                found = ArabicWrap.Wrap(found, label.LocalRect.Width, WrapFontSize(label));
            Show(label, found, value);
        }
    }

    /// <summary>The font size the Arabic wrap measures with.</summary>
    protected virtual float WrapFontSize(Text label) => label.FontSize;

    /// <summary>The key's text with its line breaks; the key itself when the tables lack it.</summary>
    protected string LocalizedText() =>
        _localizerTextID.Length == 0 ? string.Empty : (Localizer.Get(_localizerTextID, true) ?? _localizerTextID).Replace("</n>", "\n");

    protected override void OnEnable()
    {
        if (_hasLoad || _localizerTextID.Length == 0 || Text is not { } label) return;
        _hasLoad = true;
        label.text = LocalizedText();
    }

    // A missing text shows the key, but only on an empty label.
    internal static void Show(Text? label, string? found, string key)
    {
        if (label is null) return;
        if (found is not null) label.text = found;
        else if (label.text.Length == 0) label.text = key;
    }

    internal static TextAnchor RightOfRow(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => TextAnchor.UpperRight,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => TextAnchor.LowerRight,
        _ => TextAnchor.MiddleRight,
    };
}
