using Engine;
using Engine.UI;

namespace Game.UI.Tutor;

/// <summary>The tutorial layer "__UI__/TudorLayer": an overlay canvas above every window with the full-screen dimming mask.</summary>
public static class UI_TutorLayerTemplate
{
    public const int SortingOrder = 30000;

    public static void Register()
    {
        if (!Templates.Contains(UI_TutorManager.LayerTemplatePath)) Templates.Register(UI_TutorManager.LayerTemplatePath, Build);
    }

    public static SceneObject Build()
    {
        var canvas = UiBlocks.Canvas("TudorLayer");
        canvas.SortingLayerName = UILayers.SortingTopMost;
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;
        var mask = UiBlocks.Panel("Mask", canvas.Transform, System.Numerics.Vector2.Zero, Color.Black);
        UiBlocks.Fill(mask.RectTransform!);
        // The steps fade the material's alpha; holes cut by stencil writers stay undimmed.
        mask.Material = new Material("TutorMask") { Color = Color.Black with { A = 0f }, StencilTest = true };
        mask.SceneObject.AddComponent<UI_RayIgnore>();
        var layer = canvas.SceneObject.AddComponent<UI_TutorLayer>();
        layer.MaskLayer_ = mask;
        return canvas.SceneObject;
    }
}
