using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Board.Plugins;
using Game.State;

namespace Game.BoardView;

/// <summary>The play screen's holder of the task panel of journey-type games.</summary>
public class UI_GamePlayTypesInfoView : Component
{
    public const string ObjectName = "UI_GamePlayTypesInfoView";
    public const int GroupCardCount = 9;
    // Nine cards with their gaps fit the panel's row.
    public const float GroupCardScale = 0.56f;
    public static readonly Vector2 PanelSize = new(720f, 210f);
    public const string PanelAtlas = "Atlas/UI/UICommon";
    public const string PanelSprite = "panel_popup";

    public LevelTargetInfoView? targetInfoView;

    /// <summary>Binds the panel to a game's task; without a plugin the panel stays as it was.</summary>
    public void Init(JourneyPlugin? plugin)
    {
        if (plugin is null) return;
        targetInfoView?.Init(plugin);
    }

    /// <summary>Whether the panel is up: it shows only a task with targets.</summary>
    public bool IsShown => SceneObject.ActiveSelf;

    public void Show(bool showInfo)
    {
        // A task without targets (clear the board) leaves the board its whole area.
        if (targetInfoView is { HasNoTargets: true })
        {
            Hide();
            return;
        }

        SceneObject.SetActive(true);
        if (targetInfoView is null) return;
        if (showInfo) targetInfoView.ShowInfo();
        else targetInfoView.HideInfo();
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>A new tile theme: the cards take its pictures.</summary>
    public void OnTilesChange(int faceId)
    {
        if (SceneObject.ActiveInHierarchy) targetInfoView?.UpdateJourneyStatusInfo();
    }

    public IReadOnlyList<SceneObject> GetTargetList() =>
        targetInfoView is not null ? targetInfoView.GetTargetPosList() : Array.Empty<SceneObject>();

    /// <summary>
    /// The panel under <paramref name="parent"/> (the play screen's template places it): a backing plate, the task
    /// text, the single target card and a row of group cards. It starts hidden.
    /// </summary>
    public static UI_GamePlayTypesInfoView BuildTemplate(Transform parent)
    {
        var root = SceneObject.CreateUI(ObjectName, parent);
        root.RectTransform!.SizeDelta = PanelSize;
        var holder = root.AddComponent<UI_GamePlayTypesInfoView>();

        var panelRoot = UiBlocks.Stretch("LevelTargetInfoView", root.Transform);
        var panel = panelRoot.SceneObject.AddComponent<LevelTargetInfoView>();
        holder.targetInfoView = panel;

        var info = UiBlocks.Stretch("Info", panelRoot);
        panel.cg_info = info.SceneObject.AddComponent<CanvasGroup>();
        panel.cg_info.Alpha = 0f;
        var plate = UiBlocks.Panel("Plate", info, PanelSize, new Color(1f, 1f, 1f, 0.9f),
            ResourceManager.GetSpriteFromSpriteAtlas(PanelAtlas, PanelSprite));
        plate.RaycastTarget = false;

        panel.journeyTargetText = UiBlocks.Label("JourneyTargetText", info, string.Empty, 40,
            PlayScreenParts.Ink, PanelSize - new Vector2(60f, 40f));
        panel.journeyTargetText.Wrap = true;
        panel.journeyTargetText.SceneObject.SetActive(false);

        var normal = SceneObject.CreateUI("NormalTargetCardGroup", info);
        normal.RectTransform!.SizeDelta = JourneyTargetCardView.CardSize;
        // Room below the card for its count.
        normal.RectTransform.AnchoredPosition = new Vector2(0f, 14f);
        panel.journeyNormalTargetCardGroup = normal;
        panel.journeyNormalTargetView = JourneyTargetCardView.Build(normal.Transform, "NormalTargetCard");

        var row = UiBlocks.Layout("GroupTargetCardGroup", info, new Vector2(PanelSize.X - 40f, JourneyTargetCardView.CardSize.Y), false,
            6f);
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildAlignment = Engine.Text.TextAnchor.MiddleCenter;
        for (var i = 0; i < GroupCardCount; i++)
        {
            var card = JourneyTargetCardView.Build(row.Transform, "GroupTargetCard" + i, GroupCardScale);
            card.SceneObject.SetActive(false);
            panel.journeyGroupTargetViewList.Add(card);
        }

        panel.journeyGroupTargetCardGroup = row.SceneObject;
        row.SceneObject.SetActive(false);
        root.SetActive(false);
        return holder;
    }
}
