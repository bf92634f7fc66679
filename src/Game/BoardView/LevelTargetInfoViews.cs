using Engine;
using Engine.UI;
using UiText = Engine.UI.Text;

namespace Game.BoardView;

/// <summary>A second form of the task panel with a task object, a row and a score group; only its highlight switch works.</summary>
public class LevelTargetInfoViews : Component
{
    public CanvasGroup? cg_info;
    public JourneyTargetCardView? journeyNormalTargetView;
    public List<JourneyTargetCardView> journeyGroupTargetViewList = new();
    public SceneObject? journeyNormalTargetCardGroup;
    public SceneObject? journeyGroupTargetCardGroup;
    public UiText? journeyTargetText;
    public SceneObject? taskGo;
    public HorizontalLayoutGroup? horizontalLayout;
    public SceneObject? scoreGroup;

    public void SetEffectImageActive(bool active)
    {
        journeyNormalTargetView?.SetEffectImageActive(active);
        foreach (var card in journeyGroupTargetViewList) card.SetEffectImageActive(active);
    }
}
