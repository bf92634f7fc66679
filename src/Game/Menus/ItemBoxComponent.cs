using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Input;
using Engine.Timeline;
using Engine.UI;
using Game.BoardView;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The preview of a reward box's contents under the pressed reward icon: a shuffle row and a hint row, each shown
/// when the list holds that prop, with its count; the box pops in on <see cref="RefreshUI"/> and goes as soon as a
/// single new press begins anywhere (the opener makes a new one next time).
/// </summary>
public sealed class ItemBoxComponent : Component
{
    public const string Address = "ItemBox";
    public const int ShufflePropIndex = 0, HintPropIndex = 1;
    public static readonly Vector2 Size = new(250f, 160f);

    public PlayableDirector? Director_;
    public SceneObject? ItemShuffle;
    public UiText? Text_ShuffleValue;
    public SceneObject? ItemHint;
    public UiText? Text_HintValue;
    public List<GamePropData>? datas;

    /// <summary>The rows on show.</summary>
    public int ShownCount => (ItemShuffle?.ActiveSelf == true ? 1 : 0) + (ItemHint?.ActiveSelf == true ? 1 : 0);

    public static void Register()
    {
        if (!Templates.Contains(Address)) Templates.Register(Address, BuildTemplate);
    }

    public void InitWithData(List<GamePropData>? list) => datas = list;

    public void RefreshUI()
    {
        var list = datas;
        if (list is null) return;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } data) continue;
            if (data.mPropIndex_ == ShufflePropIndex) Show(ItemShuffle, Text_ShuffleValue, data);
            else if (data.mPropIndex_ == HintPropIndex) Show(ItemHint, Text_HintValue, data);
        }
        if (Director_ == null) return;
        Director_.Stop();
        Director_.Time = 0;
        Director_.Play();
    }

    protected override void Update()
    {
        // One finger just down closes the box; a second finger on the screen keeps it.
        if (EventSystem.Current is { HeldPointerCount: 1, NewPressCount: 1 }) Destroy(SceneObject);
    }

    private static void Show(SceneObject? row, UiText? value, GamePropData data)
    {
        row?.SetActive(true);
        if (value != null) value.text = "x" + data.GetPropCountShowInfo();
    }

    public static SceneObject BuildTemplate()
    {
        var root = SceneObject.CreateUI(Address);
        var rect = root.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Size;
        var pop = SceneObject.CreateUI("Pop", root.Transform);
        UiBlocks.Fill(pop.RectTransform!);
        pop.AddComponent<CanvasGroup>();
        var sprite = PlayScreenParts.Kit("panel_popup");
        var plate = UiBlocks.Panel("Plate", pop.Transform, Vector2.Zero, sprite is null ? new Color(0f, 0f, 0f, 0.75f) : Color.White, sprite);
        plate.RaycastTarget = false;
        UiBlocks.Fill(plate.RectTransform!);
        var box = root.AddComponent<ItemBoxComponent>();
        (box.ItemShuffle, box.Text_ShuffleValue) = Row("ItemShuffle", "Text_ShuffleValue", pop.Transform, "prop_shuffle", -58f);
        (box.ItemHint, box.Text_HintValue) = Row("ItemHint", "Text_HintValue", pop.Transform, "prop_hint", 58f);
        var clip = EffectTimeline.Clip("ItemBoxPop", 0.2f, false,
            (AnimatedProperty.ScaleX, [(0f, 0.6f), (0.2f, 1f)]),
            (AnimatedProperty.ScaleY, [(0f, 0.6f), (0.2f, 1f)]),
            (AnimatedProperty.Alpha, [(0f, 0f), (0.12f, 1f)]));
        box.Director_ = EffectTimeline.Add(root, pop, clip);
        return root;
    }

    // A row is hidden until the list names its prop.
    private static (SceneObject Row, UiText Value) Row(string name, string valueName, Transform parent, string icon, float x)
    {
        var row = SceneObject.CreateUI(name, parent);
        row.RectTransform!.SizeDelta = new Vector2(110f, 140f);
        row.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        var image = UiBlocks.Panel("Icon", row.Transform, new Vector2(90f, 90f), Color.White, PlayScreenParts.Prop(icon));
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform!.AnchoredPosition = new Vector2(0f, 16f);
        var value = UiBlocks.Label(valueName, row.Transform, string.Empty, 32, PlayScreenParts.Ink, new Vector2(110f, 40f));
        value.RectTransform!.AnchoredPosition = new Vector2(0f, -48f);
        value.Overflow = Engine.Text.TextOverflow.Shrink;
        value.MinFontSize = 20f;
        row.SetActive(false);
        return (row, value);
    }
}
