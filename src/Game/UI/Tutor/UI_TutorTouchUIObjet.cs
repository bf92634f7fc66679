/*
 * Finds one control of an open window, lays a stencil-writing hole over it, opens a matching touch
 * zone in the layer's ray filter and listens for the click that calls GoNextTutor. OnBeginTutor
 * fills the run-time properties and OnEndTutor reads them to undo the step, so both must run on
 * the same instance, in that order. When the window or control can't be found, the step force-ends
 * the tutorial instead of waiting.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Extensions;
using Game.Core.Log;
using Game.UI.Actions;

namespace Game.UI.Tutor;

/// <summary>Cuts a hole in the mask over one control of an open window and waits for a tap on it.</summary>
public class UI_TutorTouchUIObjet : UI_TutorAtomBaseData
{
    public enum ControlFindType
    {
        eName = 0,
        ePath = 1,
    }

    /// <summary>The hole's drawing mode as stored; Tiled draws sliced, the engine having no tiled images.</summary>
    public enum MaskImageDrawType
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }

    public string WindowName_ = string.Empty;
    public string LayerName_ = string.Empty;
    public ControlFindType mControlFindType_ = ControlFindType.eName;
    public string ControlName_ = string.Empty;
    public string ControlPath_ = string.Empty;
    public Sprite? MaskImage_;
    public MaskImageDrawType MaskImageType_ = MaskImageDrawType.Simple;
    public float mDelayTouchVaildTime_;
    public ActionSequence? MaskImageEnterAction_;
    public ActionSequence? MaskImageOutAction_;
    public ObjectTemplate? templateShowObject_;
    public bool templateShowObjectAutoDestory_ = true;
    /// <summary>
    /// Takes effect only when the control's canvas has an event camera; without one the touch zone
    /// is set once and stays put.
    /// </summary>
    public bool mEnableMaskObjectAlwaysFollowControl_;

    private readonly Vector3[] _corners = new Vector3[4];

    [JsonIgnore] public Button? mBtnCom_ { get; private set; }
    [JsonIgnore] public Image? mPreAddMaskableGraphics_ { get; private set; }
    [JsonIgnore] public Action? CallBack_ { get; private set; }
    [JsonIgnore] public UI_TutorClick? ControlObject_ { get; private set; }
    [JsonIgnore] public SceneObject? MaskObject_ { get; private set; }
    [JsonIgnore] public SceneObject? ShowObject_ { get; private set; }

    public override void OnBeginTutor(UI_TutorLayer l)
    {
        // Cleared before the lookup that may return early, so a failed begin leaves no objects of
        // an earlier run for OnEndTutor to destroy.
        mBtnCom_ = null;
        mPreAddMaskableGraphics_ = null;
        CallBack_ = null;
        ControlObject_ = null;
        MaskObject_ = null;
        ShowObject_ = null;
        var window = UI_Manager.Instance?.GetWindow<UI_WindowBase>(WindowName_, LayerName_);
        var control = window is null ? null : FindControl(window.Transform);
        if (control?.SceneObject.RectTransform is not { } controlRect)
        {
            // Waiting on it would lock every tap until a scene change.
            var tutor = Manager?.GetCurrentRunningTutorData();
            Debug.LogError("Tutorial \"" + tutor?.Name + "\" step " + Manager?.GetCurrentRunningDataIndex() + ": window \"" + WindowName_ +
                "\" in layer \"" + LayerName_ + "\" " + (window is null ? "is not open" : "has no control \"" + ControlLabel + "\"") + "; the tutorial ends");
            Manager?.ForceEndTutor();
            return;
        }
        var controlObj = control.SceneObject;
        // A control with no Graphic gets a fully transparent Image, so there is something for the
        // tap to hit. It is remembered so that OnEndTutor removes only an Image added here.
        if (controlObj.GetComponent<Graphic>() is null)
        {
            mPreAddMaskableGraphics_ = controlObj.AddComponent<Image>();
            mPreAddMaskableGraphics_.Color = new Color(0f, 0f, 0f, 0f);
        }
        var hole = MakeHole(l, controlRect);
        // The window's own canvas comes first, then one found from the control upwards. The window
        // can't be null here, because a null window gives a null control and the method has
        // already returned.
        var canvas = window!.SceneObject.GetComponent<Canvas>() ?? controlObj.GetComponentInParent<Canvas>();
        var camera = canvas?.EventCamera;
        if (camera is not null)
        {
            // The hole is placed from the control's screen zone, which lines the two up even when
            // window and layer render differently. The fixed zone is set only when not following;
            // otherwise UI_TudorTouchZoneFollow, added below, gets the same delay.
            var zone = TutorPlacement.ScreenZone(controlRect, camera, _corners);
            TutorPlacement.PlaceAtScreenPoint(hole.Transform, l.SceneObject.RectTransform, zone);
            if (!mEnableMaskObjectAlwaysFollowControl_)
                l.UI_RayIgnore_?.SetNotIgnoreScreenZone(zone.Left, zone.Right, zone.Top, zone.Bottom, mDelayTouchVaildTime_, null);
        }
        else
        {
            // With no event camera the control's position is used directly as the centre of the
            // zone. A control at (400, 300) sized 200 by 100 gives left 300, right 500, top 350,
            // bottom 250.
            var p = controlRect.Position;
            var size = controlRect.Rect.Size;
            l.UI_RayIgnore_?.SetNotIgnoreScreenZone(p.X - size.X / 2, p.X + size.X / 2, p.Y + size.Y / 2, p.Y - size.Y / 2, mDelayTouchVaildTime_, null);
        }
        // Siblings draw in order, so the hole writes its stencil before the layer's other children
        // draw. The show object below goes last and appears over them.
        hole.Transform.SetAsFirstSibling();
        if (templateShowObject_ is not null)
        {
            ShowObject_ = EngineObject.Instantiate(templateShowObject_, l.Transform);
            // Read only after the hole has its final place, since PlaceAtScreenPoint may have
            // moved it.
            ShowObject_.Transform.Position = hole.Transform.Position;
            ShowObject_.Transform.SetAsLastSibling();
            UI_TutorShowObject.EnterAll(ShowObject_);
        }
        if (camera is not null && mEnableMaskObjectAlwaysFollowControl_)
            hole.AddComponent<UI_TudorTouchZoneFollow>().Init(l, controlRect, canvas!, ShowObject_, mDelayTouchVaildTime_, null);
        MaskImageEnterAction_?.Run(hole, null, null, null);
        // Kept in a property because OnEndTutor must pass this same delegate to RemoveListener; a
        // new lambda there would not match it.
        CallBack_ = () => Manager?.GoNextTutor();
        // An existing Button is listened to directly and stays on the control afterwards. Other
        // controls use a UI_TutorClick, held in ControlObject_; its listener needs no removal, as
        // OnEndTutor destroys the component.
        if (controlObj.GetComponent<Button>() is { } button)
        {
            mBtnCom_ = button;
            button.OnClick.AddListener(CallBack_);
            return;
        }
        ControlObject_ = controlObj.GetComponent<UI_TutorClick>() ?? controlObj.AddComponent<UI_TutorClick>();
        ControlObject_.OnClick.AddListener(CallBack_);
    }

    public override void OnEndTutor(UI_TutorLayer l)
    {
        if (mBtnCom_ is not null && CallBack_ is not null) mBtnCom_.OnClick.RemoveListener(CallBack_);
        mBtnCom_ = null;
        l.UI_RayIgnore_?.SetEnable(false);
        if (EngineObject.Exists(mPreAddMaskableGraphics_)) EngineObject.DestroyImmediate(mPreAddMaskableGraphics_);
        mPreAddMaskableGraphics_ = null;
        if (EngineObject.Exists(ShowObject_))
        {
            // Without auto-destroy the out actions play on the object, and this step then drops
            // its reference to it.
            if (templateShowObjectAutoDestory_) EngineObject.DestroyImmediate(ShowObject_);
            else UI_TutorShowObject.OutAll(ShowObject_);
        }
        ShowObject_ = null;
        if (EngineObject.Exists(ControlObject_)) EngineObject.DestroyImmediate(ControlObject_);
        ControlObject_ = null;
        // The property is cleared but the local lives on in the closure below, so an out action
        // that finishes late destroys this hole and not one made by a later begin.
        var hole = MaskObject_;
        MaskObject_ = null;
        if (!EngineObject.Exists(hole)) return;
        if (MaskImageOutAction_ is null) EngineObject.DestroyImmediate(hole);
        else MaskImageOutAction_.Run(hole, Tweens.Sequence().AppendCallback(() => EngineObject.Destroy(hole)), null, null);
    }

    private string ControlLabel => mControlFindType_ == ControlFindType.ePath ? ControlPath_ : ControlName_;

    /// <summary>
    /// In path mode each segment is looked up from the node the previous one found: "Panel/Ok"
    /// finds Panel from the window, then Ok from Panel. A missing segment gives null, which
    /// OnBeginTutor reports as a missing control.
    /// </summary>
    internal Transform? FindControl(Transform window)
    {
        if (mControlFindType_ == ControlFindType.eName) return window.GetChildByName(ControlName_, true);
        var node = window;
        foreach (var name in ControlPath_.Split('/'))
        {
            node = node.GetChildByName(name, false);
            if (node is null) return null;
        }
        return node;
    }

    /// <summary>
    /// Gives the hole the control's position and size as a first placement, which the camera branch
    /// of the caller then refines, and stores it in MaskObject_ for OnEndTutor.
    /// </summary>
    private SceneObject MakeHole(UI_TutorLayer l, RectTransform control)
    {
        var hole = SceneObject.CreateUI("MaskObject");
        hole.Transform.SetParent(l.Transform, false);
        hole.Transform.Position = control.Position;
        hole.RectTransform!.SizeDelta = control.Rect.Size;
        var image = hole.AddComponent<Image>();
        image.Sprite = MaskImage_;
        image.Type = MaskImageType_ switch
        {
            MaskImageDrawType.Sliced or MaskImageDrawType.Tiled => ImageType.Sliced,
            MaskImageDrawType.Filled => ImageType.Filled,
            _ => ImageType.Simple,
        };
        // The hole lies over the control, so as a raycast target it could take the tap meant for
        // it.
        image.RaycastTarget = false;
        // Falls back to the built-in stencil material when the resource does not load; without a
        // stencil write there would be no hole in the mask.
        image.Material = Resources.Load<Material>(Material.StencilWritePath) ?? Material.StencilWrite;
        MaskObject_ = hole;
        return hole;
    }

    /// <summary>
    /// The two actions are cloned, while the sprite and the template are shared with the source.
    /// Run-time properties are left out, so a clone starts unbegun. A new stored field must be
    /// added here too or clones lose it.
    /// </summary>
    public override UI_TutorAtomBaseData Clone() => new UI_TutorTouchUIObjet
    {
        WindowName_ = WindowName_, LayerName_ = LayerName_, mControlFindType_ = mControlFindType_, ControlName_ = ControlName_,
        ControlPath_ = ControlPath_, MaskImage_ = MaskImage_, MaskImageType_ = MaskImageType_, mDelayTouchVaildTime_ = mDelayTouchVaildTime_,
        MaskImageEnterAction_ = MaskImageEnterAction_?.Clone() as ActionSequence, MaskImageOutAction_ = MaskImageOutAction_?.Clone() as ActionSequence,
        templateShowObject_ = templateShowObject_, templateShowObjectAutoDestory_ = templateShowObjectAutoDestory_,
        mEnableMaskObjectAlwaysFollowControl_ = mEnableMaskObjectAlwaysFollowControl_,
    };

    public static UI_TutorTouchUIObjet Create() => new();

    public static new string GetShowInMenuName() => "点击UI控件";

    /// <summary>
    /// Returns the message of the first failed check only. IsShowCheckInfo takes any text as a
    /// problem, so valid data has to return an empty string.
    /// </summary>
    public string CheckMember()
    {
        if (string.IsNullOrEmpty(WindowName_)) return "窗体名称非法";
        if (string.IsNullOrEmpty(ControlName_)) return "控件名称非法";
        if (string.IsNullOrEmpty(LayerName_)) return "层名称非法";
        return MaskImage_ is null ? "遮罩图片非法" : string.Empty;
    }

    public bool IsShowCheckInfo() => CheckMember().Length > 0;

    public bool ShowTemplateShowObjectAutoDestory() => templateShowObject_ is not null;
}
