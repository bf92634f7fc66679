using Engine;

namespace Game.UI.Components;

/// <summary>A veto on <see cref="UI_EventExtend"/>'s pointer handling; derive and answer false to switch it off.</summary>
public class UI_EventExtendLimitBase : Component
{
    public virtual bool IsApply() => true;
}
