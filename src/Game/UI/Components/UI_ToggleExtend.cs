using Engine;
using Engine.UI;

namespace Game.UI.Components;

/// <summary>Shows its object while the toggle's state differs from <see cref="mSaveCheck_"/> (by default: while it is off).</summary>
public sealed class UI_ToggleExtend : Component
{
    public Toggle? mToggle_;
    public bool mSaveCheck_ = true;

    private Action<bool>? _listener;

    public void ToggleValueChanged(bool b) => SceneObject.SetActive(b ^ mSaveCheck_);

    protected override void Awake()
    {
        if (mToggle_ == null) return;
        _listener = ToggleValueChanged;
        mToggle_.OnValueChanged.AddListener(_listener);
    }

    protected override void Start()
    {
        if (mToggle_ != null) SceneObject.SetActive(mToggle_.IsOn ^ mSaveCheck_);
    }

    protected override void OnDestroy()
    {
        if (mToggle_ != null && Exists(mToggle_) && _listener != null) mToggle_.OnValueChanged.RemoveListener(_listener);
    }
}
