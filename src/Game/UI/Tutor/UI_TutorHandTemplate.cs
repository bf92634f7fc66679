using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Tutor;

/// <summary>The pointing hand that touch steps show at a hole, "Prefab/UI/TutorHand": the UI kit's hand, fingertip on the spot.</summary>
public static class UI_TutorHandTemplate
{
    public const string Path = "Prefab/UI/TutorHand";
    private const string UiKit = "Atlas/UI/UICommon";

    public static void Register()
    {
        if (!Templates.Contains(Path)) Templates.Register(Path, Build);
    }

    public static SceneObject Build()
    {
        var root = SceneObject.CreateUI("TutorHand");
        root.AddComponent<UI_TutorShowObject>();
        var sprite = Resources.Load<SpriteAtlas>(UiKit)?.GetSprite("hand_pointer");
        var hand = UiBlocks.Panel("Hand", root.Transform, new Vector2(128, 160), Color.White, sprite);
        hand.RaycastTarget = false;
        hand.RectTransform!.Pivot = sprite?.Pivot ?? new Vector2(0.3f, 0.97f);
        return root;
    }
}
