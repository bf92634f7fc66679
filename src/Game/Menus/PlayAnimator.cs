using Engine;
using Engine.Animation;

namespace Game.Menus;

/// <summary>Switches playing to another animator: the named state plays on it and the object's own one stops.</summary>
public sealed class PlayAnimator : Component
{
    public Animator? animator_;

    public void Play(string animatorName)
    {
        if (string.IsNullOrEmpty(animatorName) || animator_ == null) return;
        animator_.Enabled = true;
        animator_.Play(animatorName);
        if (GetComponent<Animator>() is { } own) own.Enabled = false;
    }
}
