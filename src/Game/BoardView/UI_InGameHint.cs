using Engine;
using Game.UI;

namespace Game.BoardView;

/// <summary>The hint toast: keeps the text and lifetime it was given; it has no view or timer yet.</summary>
public class UI_InGameHint : UI_WindowBase
{
    public string contentTxt = "";
    public float lifeTime = 1.5f;
    public bool showing;

    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_InGameHint>("UI_PopUp").SceneObject;

    public override string GetWindowName() => nameof(UI_InGameHint);

    public virtual void StartShow(string content, float seconds)
    {
        contentTxt = content;
        lifeTime = seconds;
        showing = true;
    }
}
