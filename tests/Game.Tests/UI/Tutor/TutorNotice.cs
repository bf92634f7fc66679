/*
 * Builds a pop-up in code and ties its life to a three-step tutorial. Register stores Build as the
 * window's template, and Tutorials supplies the data that the manager must hold under the same
 * name. When the window opens, Init hooks up the OK button and starts the tutorial, whose second
 * step finds that button by window, layer and control name. A click on OK therefore both closes
 * the window and moves the tutorial to its closing fade. OnDestroy ends the tutorial if the window
 * goes before that.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.UI.Components;
using Game.UI.Tutor;
using UiText = Engine.UI.Text;

namespace Game.Tests.UI.Tutor;

/// <summary>
/// Test content: a pop-up with an OK button and a check-box pair on the shipped window kit, and the tutorial that
/// points at its OK. The pop-up pops out (which closes it) on OK or Escape.
/// </summary>
public sealed class TutorNotice : UI_WindowBase
{
    /// <summary>
    /// Has to equal the "Name" in the JSON below: Init starts the tutorial by it and OnDestroy
    /// recognises it by it.
    /// </summary>
    public const string TutorName = "TutorNotice";
    private const string UiKit = "Atlas/UI/UICommon";

    /// <summary>
    /// The touch step finds its target by text alone, so "TutorNotice", "UI_PopUp" and "OkButton"
    /// must keep matching the window name, the layer and the button made in Build. OnDestroy also
    /// counts on the order of the three steps.
    /// </summary>
    private const string TutorialJson = """
        {
          "dataList_": [
            {
              "Name": "TutorNotice",
              "Description": "Dims the notice and points at its OK button",
              "dataList_": [
                { "$type": "UI_TutorStart", "FadeInTime_": 0.5, "StartAlpha_": 0, "EndAlpha_": 0.7 },
                {
                  "$type": "UI_TutorTouchUIObjet",
                  "WindowName_": "TutorNotice",
                  "LayerName_": "UI_PopUp",
                  "mControlFindType_": 0,
                  "ControlName_": "OkButton",
                  "MaskImage_": "Atlas/UI/UICommon#hole_rounded_rect",
                  "MaskImageType_": 1,
                  "templateShowObject_": "Prefab/UI/TutorHand"
                },
                { "$type": "UI_TutorEnd", "FadeInTime_": 0.3, "EndAlpha_": 0 }
              ]
            }
          ]
        }
        """;

    public UI_Base? Panel;
    public Button? OkButton;
    public UI_CheckBoxGroup? CheckBoxes;

    public override string GetWindowName() => nameof(TutorNotice);

    public static UI_TutorData Tutorials()
    {
        // The JSON names its step classes by "$type", so they are registered before it is parsed.
        UI_TutorStepTypes.RegisterAll();
        var data = DataAssetJson.Deserialize<UI_TutorData>(TutorialJson)!;
        data.Init();
        return data;
    }

    /// <summary>Registers the template and tells the window manager its name, as a register row would.</summary>
    public static void Register(UI_Manager ui) =>
        ui.GetRegisterPrototypeWindowDic()[nameof(TutorNotice)] = Templates.Register(WindowTemplate.PathOf(nameof(TutorNotice)), Build);

    private static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<TutorNotice>(UILayers.PopUp);
        var root = window.Transform;
        var ui = window.GetUIWindowComponent()!;
        // Makes the window answer the back key; the type below has it play the out action rather
        // than vanish at once.
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;

        // The atlas may be missing, so each sprite is fetched with a null check and the window is
        // still built without its pictures.
        var kit = Resources.Load<SpriteAtlas>(UiKit);
        // Created before the panel, so it is drawn behind it.
        UiBlocks.Fill(UiBlocks.Panel("Dim", root, Vector2.Zero, new Color(0, 0, 0, 0.45f)).RectTransform!);
        var panel = UiBlocks.Panel("Panel", root, new Vector2(560, 520), Color.White, kit?.GetSprite("panel_popup"));
        panel.SceneObject.AddComponent<CanvasGroup>();
        window.Panel = panel.SceneObject.AddComponent<UI_Base>();
        window.Panel.enterActionDescription_ = "PopIn";
        window.Panel.outActionDescription_ = "PopOut";
        window.CheckBoxes = CheckBoxPair(panel.Transform, kit);
        window.OkButton = UiBlocks.Button("OkButton", panel.Transform, new Vector2(240, 90), Color.White,
            kit?.GetSprite("btn_primary_normal"), caption: "OK", fontSize: 40, captionColor: Color.White);
        // The panel reaches 260 below its centre and the button 45 below its own, so its lower
        // edge at -230 leaves a margin of 30.
        window.OkButton.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, -185);
        return window.SceneObject;
    }

    // Two boxes, one checked at a time.
    private static UI_CheckBoxGroup CheckBoxPair(Transform panel, SpriteAtlas? kit)
    {
        var row = SceneObject.CreateUI("CheckBoxes", panel);
        row.RectTransform!.SizeDelta = new Vector2(480, 80);
        var group = row.AddComponent<UI_CheckBoxGroup>();
        for (var i = 0; i < 2; i++)
        {
            var image = UiBlocks.Panel("CheckBox" + i, row.Transform, new Vector2(64, 64), Color.White, kit?.GetSprite("checkbox_off"));
            // The boxes sit at x = -200 and x = 40.
            image.RectTransform!.AnchoredPosition = new Vector2(-200 + i * 240, 0);
            var box = image.SceneObject.AddComponent<UI_CheckBox>();
            box.checkedSprite = kit?.GetSprite("checkbox_on");
            box.unCheckedSprite = kit?.GetSprite("checkbox_off");
            // Box 0 starts checked and box 1 unchecked; each gets its state before it joins the
            // group.
            box.Set(i == 0, false);
            box.group = group;
        }
        return group;
    }

    public override void Init()
    {
        // The tutorial listens to this same button while its touch step waits, so one click serves
        // both.
        OkButton?.OnClick.AddListener(PopOut);
        UI_TutorManager.Instance?.RunTutorWithName(TutorName, null);
    }

    // Gone without its OK (Escape): the tutorial waiting on the button ends with it.
    protected override void OnDestroy()
    {
        var tutor = UI_TutorManager.IsInstantiated ? UI_TutorManager.Instance : null;
        // Steps 0 and 1 need the window, so they end with it. Step 2 is the closing fade, which a
        // click on OK has already reached, and it is left to finish by itself. The name check
        // spares any other tutorial that happens to be running.
        if (tutor?.GetCurrentRunningTutorData()?.Name == TutorName && tutor.GetCurrentRunningDataIndex() < 2) tutor.ForceEndTutor();
        base.OnDestroy();
    }

    public void PopOut() => GetUIWindowComponent()?.RunOutAction();
}
