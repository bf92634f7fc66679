/*
 * Stands in the place of a target flight without moving anything: the play methods only call the
 * completion callback, at once or one step later. Register enters BuildTemplate under the path
 * that GameViewFactory loads, and the template it builds carries this component.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.State;

namespace Game.BoardView;

/// <summary>The target flight's view: the panel updates itself, so a flight only reports its end.</summary>
public class JourneyTargetEffectView : Component
{
    /// <summary>
    /// The callback runs before this method returns, so the caller's state must be ready
    /// beforehand.
    /// </summary>
    public void PlayFlyAnimation(Vector3 from, JourneyTargetCardView? card, bool isUnlock, Action? progressAction,
        Action? completeAction) => completeAction?.Invoke();

    public IEnumerator PlayFlyAnimationDelay(Vector3 from, JourneyTargetCardView? card, bool isUnlock,
        Action? progressAction, Action? completeAction)
    {
        // Completion comes only when the routine is resumed after this yield; a routine stopped
        // earlier never reports its end.
        yield return null;
        completeAction?.Invoke();
    }

    public void OnExit()
    {
    }

    public static void Register()
    {
        // The check makes repeated calls harmless.
        if (!Templates.Contains(GameViewFactory.JourneyTargetEffect)) Templates.Register(GameViewFactory.JourneyTargetEffect, BuildTemplate);
    }

    /// <summary>A target flash with the flight's marker; the panel's cards show the rest.</summary>
    public static SceneObject BuildTemplate()
    {
        var root = SceneObject.CreateUI("JourneyTargetEffect");
        root.RectTransform!.SizeDelta = JourneyTargetCardView.CardSize;
        root.AddComponent<JourneyTargetEffectView>();
        root.AddComponent<JourneyTargetFlyEffectParam>();
        var flash = UiBlocks.Panel("Flash", root.Transform, JourneyTargetCardView.CardSize, Color.White,
            ResourceManager.GetSpriteFromSpriteAtlas(BlockMatchViewTemplate.EffectsAtlas, "target_hit_flash"));
        // Keeps the flash from catching touches.
        flash.RaycastTarget = false;
        return root;
    }
}
