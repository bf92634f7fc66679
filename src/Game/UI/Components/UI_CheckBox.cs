/*
 * Holds an on/off state and redraws its display when that state is set. Clicks, submits, property
 * writes and the group go through the three-argument Set, which stores the value, may have the
 * group uncheck its other members, calls Show and then raises onValueChanged. Show picks one of
 * three displays by checkBoxShowType. Enabling and disabling register the box with its group and
 * take it out again, while the _group field stays set. The editor methods at the end build, find,
 * size and destroy the display child, which is looked up by name.
 */
using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Components;

/// <summary>
/// The framework's on/off control. The state shows as a sprite pair on the target image, a skeleton's skin and
/// animation pair, or a pair of objects of which one is active. In a group without switch-off, checking one box
/// unchecks the others, and clicking the checked one does nothing.
/// </summary>
public sealed class UI_CheckBox : Selectable, IPointerClickHandler
{
    public enum CheckBoxShowType
    {
        eSprite = 0,
        eSkeleton = 1,
        eSceneObject = 2,
    }

    /// <summary>
    /// Building, finding and removing the display child go by these names, so a renamed child is no
    /// longer found.
    /// </summary>
    public const string CheckBoxSpriteNodeName = "CheckBoxSprite";
    public const string CheckBoxSkeletonNodeName = "CheckBoxSkeleton";

    /// <summary>
    /// Raised after the state is stored and the display updated, with the state as its argument.
    /// </summary>
    public readonly CheckedEvent onValueChanged = new();

    /// <summary>The generated skeleton child's graphic.</summary>
    public SkeletonGraphic? m_SkeletonGraphic;

    /// <summary>
    /// Starts checked, so Set(true) on a fresh box returns early; Awake bypasses that test to draw
    /// the first state.
    /// </summary>
    private bool _isChecked = true;
    private UI_CheckBoxGroup? _group;
    private Transform? _prototypeObjectTransform;

    public bool isChecked
    {
        get => _isChecked;
        set => Set(value, true, true);
    }

    /// <summary>Editor: keep the generated child at the box's size.</summary>
    public bool prototypeObjectSizeSynchronousChange { get; set; } = true;

    public UI_CheckBoxGroup? group
    {
        get => _group;
        set => SetToggleGroup(value, true);
    }

    public CheckBoxShowType checkBoxShowType { get; set; } = CheckBoxShowType.eSprite;

    public Transform? prototypeObjectTransform
    {
        get
        {
            // While nothing is cached, each read searches again. With scene objects there is no
            // child name to look for, so null stays null.
            if (_prototypeObjectTransform == null && Transform.ChildCount > 0) RefreshPrototypeObjectTransform();
            return _prototypeObjectTransform;
        }
        set => _prototypeObjectTransform = value;
    }

    public Transform? checkedSceneObject { get; set; }
    public Transform? unCheckedSceneObject { get; set; }
    public Sprite? checkedSprite { get; set; }
    public Sprite? unCheckedSprite { get; set; }
    public bool useSpriteAdvanceOptions { get; set; }
    public ImageOptions checkSpriteOptions { get; set; } = new();
    public ImageOptions unCheckSpriteOptions { get; set; } = new();
    public SkeletonDataAsset? skeletonDataAsset { get; set; }

    /// <summary>Designer-set; the box does not apply it.</summary>
    public Material? skeletonMaterial { get; set; }

    public string skeletonCheckedSkinName { get; set; } = string.Empty;
    public string skeletonUnCheckedSkinName { get; set; } = string.Empty;
    public string skeletonCheckedAnimationName { get; set; } = string.Empty;
    public string skeletonUnCheckedAnimationName { get; set; } = string.Empty;
    public bool useSkeletonAdvanceOptions { get; set; }
    public SkeletonOptions checkedSkeletonOptions { get; set; } = new();
    public SkeletonOptions unCheckedSkeletonOptions { get; set; } = new();

    public void Set(bool value) => Set(value, true, true);

    public void Set(bool value, bool sendCallback) => Set(value, sendCallback, true);

    public void Set(bool value, bool sendCallback, bool checkValueChange)
    {
        // Passing false for checkValueChange redraws even when the value is unchanged, which Awake
        // and Refresh need.
        if (checkValueChange && value == _isChecked) return;
        _isChecked = value;
        // Example: A is checked and B is set to true. The group calls A.Set(false); A's own state
        // is then false, so A does not notify back, and A's callback runs before B is shown and
        // raises its own. A false sendCallback silences this box, not the members it unchecks.
        if (_group != null && SceneObject.ActiveSelf && _isChecked && !_group.allowSwitchOff) _group.NotifyToggleOn(this);
        Show();
        if (sendCallback) onValueChanged.Invoke(_isChecked);
    }

    /// <summary>Shows the state again, without a callback.</summary>
    public void Refresh() => Set(_isChecked, false, false);

    public void SetToggleGroup(UI_CheckBoxGroup? newGroup, bool setMemberValue)
    {
        var old = _group;
        // OnDisable passes null with setMemberValue false: the box leaves the group's list but
        // keeps _group, so OnEnable can register with the same group again.
        if (old != null && !ReferenceEquals(old, newGroup)) old.UnregisterToggle(this);
        if (setMemberValue) _group = newGroup;
        if (newGroup != null && IsActiveAndEnabled) newGroup.RegisterToggle(this);
        // A checked box unchecks the others here when it joins a different group; registering
        // again with the same group does not.
        if (newGroup != null && !ReferenceEquals(newGroup, old) && _isChecked && IsActiveAndEnabled) newGroup.NotifyToggleOn(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A checked member of a group cannot be unchecked by a click.
        if (_group != null && _isChecked) return;
        InternalToggle();
    }

    public override void OnSubmit(EventSystem eventSystem) => InternalToggle();

    private void InternalToggle()
    {
        // An inactive, disabled or non-interactable box ignores clicks and submits, though code
        // can still call Set.
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        Set(!_isChecked, true, true);
    }

    protected override void Awake()
    {
        base.Awake();
        if (_group != null) SetToggleGroup(_group, false);
        // Draws the initial state without this box's callback. A checked box may still make its
        // group uncheck the others.
        Set(_isChecked, false, false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetToggleGroup(_group, false);
    }

    protected override void OnDisable()
    {
        SetToggleGroup(null, false);
        base.OnDisable();
    }

    private void Show()
    {
        switch (checkBoxShowType)
        {
            case CheckBoxShowType.eSceneObject:
                var on = _isChecked ? checkedSceneObject : unCheckedSceneObject;
                var off = _isChecked ? unCheckedSceneObject : checkedSceneObject;
                // The object to hide goes first, so one assigned to both slots ends up active.
                if (off != null && Exists(off)) off.SceneObject.SetActive(false);
                if (on != null && Exists(on)) on.SceneObject.SetActive(true);
                break;
            case CheckBoxShowType.eSkeleton:
                ShowSkeleton();
                break;
            default:
                // Without a live Image as target graphic nothing is drawn, yet the state change
                // and the callback still go through.
                if (TargetGraphic is not Image image || !Exists(image)) break;
                image.Sprite = _isChecked ? checkedSprite : unCheckedSprite;
                if (useSpriteAdvanceOptions) (_isChecked ? checkSpriteOptions : unCheckSpriteOptions).SynchronousToImage(image);
                break;
        }
    }

    private void ShowSkeleton()
    {
        var graphic = m_SkeletonGraphic;
        if (graphic == null || !Exists(graphic) || skeletonDataAsset == null) return;
        // A different asset forces a new initialisation; with the same asset it happens just when
        // the graphic is not valid. The skeleton and animation state are used below without null
        // tests and rely on this step.
        if (!ReferenceEquals(graphic.SkeletonDataAsset, skeletonDataAsset))
        {
            graphic.SkeletonDataAsset = skeletonDataAsset;
            graphic.Initialize(true);
        }
        else if (!graphic.IsValid) graphic.Initialize(false);
        var skeleton = graphic.Skeleton!;
        skeleton.SetSkin(_isChecked ? skeletonCheckedSkinName : skeletonUnCheckedSkinName);
        // Comes after SetSkin so that the pose is reset with the new skin in place.
        skeleton.SetToSetupPose();
        // Null options mean looping, speed 1, scaled time, white and not frozen. Time mode, colour
        // and freeze are written on each call, so the other state's options do not linger.
        var options = useSkeletonAdvanceOptions ? (_isChecked ? checkedSkeletonOptions : unCheckedSkeletonOptions) : null;
        var animation = _isChecked ? skeletonCheckedAnimationName : skeletonUnCheckedAnimationName;
        // No animation named: the box shows the set-up pose of the skin.
        var entry = string.IsNullOrEmpty(animation) ? null : graphic.AnimationState!.SetAnimation(0, animation, options?.m_Loop ?? true);
        if (entry != null) entry.TimeScale = options?.m_TimeScale ?? 1f;
        graphic.UnscaledTime = options?.m_UnScaleTime ?? false;
        graphic.Color = options?.m_Color ?? Color.White;
        graphic.Freeze = options?.m_Freeze ?? false;
        graphic.UpdatePose();
    }

    /// <summary>For <see cref="CheckBoxShowType.eSprite"/> and <see cref="CheckBoxShowType.eSkeleton"/>: the direct child named after the show type.</summary>
    public void RefreshPrototypeObjectTransform()
    {
        if (ChildName() is not { } name) return;
        // Replaces the cached transform even when the child is missing, in which case it becomes
        // null.
        _prototypeObjectTransform = DirectChild(name);
    }

    /// <summary>Editor: destroys the generated display children.</summary>
    public void RemovePreAddedChild()
    {
        // Both kinds are removed whatever the current show type, so a child left from an earlier
        // type goes too. TargetGraphic is not cleared; Show tests that it exists before using it.
        var sprite = DirectChild(CheckBoxSpriteNodeName);
        if (sprite != null) DestroyImmediate(sprite.SceneObject);
        var skeleton = DirectChild(CheckBoxSkeletonNodeName);
        if (skeleton != null) DestroyImmediate(skeleton.SceneObject);
        m_SkeletonGraphic = null;
        _prototypeObjectTransform = null;
    }

    /// <summary>Editor: builds the display child of the show type (none for scene objects).</summary>
    public void GenerateByShowType()
    {
        // Runs before the name test, so switching to scene objects still clears the old child.
        RemovePreAddedChild();
        if (ChildName() is not { } name) return;
        var child = SceneObject.CreateUI(name, null);
        child.Transform.SetParent(Transform, false);
        var rect = child.RectTransform!;
        if (checkBoxShowType == CheckBoxShowType.eSprite)
            TargetGraphic = child.AddComponent<Image>();
        else
        {
            rect.SizeDelta = new System.Numerics.Vector2(100f, 30f);
            m_SkeletonGraphic = child.AddComponent<SkeletonGraphic>();
            TargetGraphic = m_SkeletonGraphic;
        }
        rect.AnchoredPosition = default;
        rect.LocalPosition = rect.LocalPosition with { Z = 0f };
        _prototypeObjectTransform = rect;
    }

    /// <summary>Editor: the display child takes the box's size and sits at its centre.</summary>
    public void SynchronousRectTransformToChild()
    {
        if (ChildName() is not { } name || DirectChild(name)?.SceneObject.RectTransform is not { } child) return;
        // A box 160 by 40 gives its child a SizeDelta of (160, 40).
        if (SceneObject.RectTransform is { } own) child.SizeDelta = own.Rect.Size;
        child.AnchoredPosition = default;
        child.LocalPosition = child.LocalPosition with { Z = 0f };
    }

    /// <summary>
    /// Null means the show type has no generated child; callers then return without going further.
    /// </summary>
    private string? ChildName() => checkBoxShowType switch
    {
        CheckBoxShowType.eSprite => CheckBoxSpriteNodeName,
        CheckBoxShowType.eSkeleton => CheckBoxSkeletonNodeName,
        _ => null,
    };

    /// <summary>
    /// Looks one level down and returns the first exact match, so the display child of a check box
    /// nested deeper is not mistaken for this one's.
    /// </summary>
    private Transform? DirectChild(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.Name == name) return Transform.GetChild(i);
        return null;
    }
}
