using Engine;
using Engine.Rendering;
using Game.State;

namespace Game.Menus;

/// <summary>
/// A collected reward's picture in the world: a plain icon, or one drawn on top of it. The four prop icons are
/// designer data that no code reads.
/// </summary>
public sealed class RewardCollectItem : Component
{
    public SpriteRenderer? mIcon_;
    public SpriteRenderer? mIconTop_;
    public SpriteRenderer? mIcon_Gold;
    public SpriteRenderer? mIcon_Ice;
    public SpriteRenderer? mIcon_Brush;
    public SpriteRenderer? mIcon_UnlimitePower;

    public void SetIconTop(Sprite? sprite)
    {
        if (mIconTop_ == null) return;
        mIconTop_.Sprite = sprite;
        mIconTop_.SceneObject.SetActive(true);
    }

    /// <summary>The type is the caller's; every prop shows on the same icon.</summary>
    public void SetIcon(Sprite? sprite, GamePropType type)
    {
        if (mIconTop_ != null) mIconTop_.SceneObject.SetActive(false);
        if (mIcon_ != null) mIcon_.Sprite = sprite;
    }

    public void PlayAnimator(GamePropType type)
    {
    }
}
