using Engine;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>A caption that shows the translation of its term when its object starts (the term itself when missing).</summary>
public sealed class TermLabel : Component
{
    public string Term = string.Empty;

    protected override void Start()
    {
        if (GetComponent<UiText>() is { } label && !string.IsNullOrEmpty(Term))
            label.text = LocalizationPackage.GetTranslation(Term) ?? Term;
    }
}
