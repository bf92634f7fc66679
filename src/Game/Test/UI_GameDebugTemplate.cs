/*
 * Builds the tester window and its rows in code. Build lays out the card, title, scroll view and
 * close button, then puts one inactive row under the scroll content and hands the parts to the
 * window's fields. BuildRow makes that row and is also the factory that RowTemplate registers
 * under RowPath, so both routes give a row of the same shape.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.UI;

namespace Game.Test;

/// <summary>The tester list's template: a title, a scrolling column of rows with its hidden row template, a close button.</summary>
public static class UI_GameDebugTemplate
{
    public const string RowPath = WindowTemplate.Folder + ItemDebugSAComponent.NAME;
    /// <summary>
    /// The width also sizes the content column and, with 20 added, the viewport; the height reaches
    /// the column through the row's LayoutElement.
    /// </summary>
    public const float RowWidth = 600f, RowHeight = 190f;

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_GameDebug>(UILayers.PopUp);
        var card = TesterParts.Card(window, new Vector2(660f, 1120f), Vector2.Zero);
        TesterParts.Text("Text_Title", card, "测试面板", 48, new Vector2(0f, 490f), new Vector2(400f, 80f));

        var view = SceneObject.CreateUI("debugItemScroll", card);
        view.RectTransform!.SizeDelta = new Vector2(RowWidth + 20f, 860f);
        view.RectTransform.AnchoredPosition = new Vector2(0f, 10f);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        var content = UiBlocks.Layout("Content", view.Transform, new Vector2(RowWidth, 0f), vertical: true, spacing: 10f);
        var rect = content.SceneObject.RectTransform!;
        // Anchors and pivot sit at the top centre, so a column that grows taller extends downwards
        // and its first row stays at the viewport's top edge.
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        // The column starts with zero height and takes it from its rows: five active rows want 5 *
        // 190 + 4 * 10 = 990, more than the 860 the viewport shows, so they scroll.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = rect;
        window.debugItemScroll = scroll;

        var row = BuildRow();
        row.Transform.SetParent(rect, false);
        row.SetActive(false);
        window.ItemDebug = row.GetComponent<ItemDebugSAComponent>();

        window.Close = TesterParts.Button("Close", card, "关闭", new Vector2(260f, 96f), new Vector2(0f, -480f), primary: false);
        return window.SceneObject;
    }

    /// <summary>The row template the list copies; registered on first use.</summary>
    public static ObjectTemplate RowTemplate() =>
        Templates.Contains(RowPath) ? Templates.Get(RowPath)! : Templates.Register(RowPath, BuildRow);

    /// <summary>One row: the note on top, the entry field and its button below.</summary>
    public static SceneObject BuildRow()
    {
        var root = SceneObject.CreateUI(ItemDebugSAComponent.NAME);
        root.RectTransform!.SizeDelta = new Vector2(RowWidth, RowHeight);
        var element = root.AddComponent<LayoutElement>();
        element.PreferredWidth = RowWidth;
        element.PreferredHeight = RowHeight;
        var item = root.AddComponent<ItemDebugSAComponent>();
        item.info = TesterParts.Text("info", root.Transform, string.Empty, 26, new Vector2(0f, 62f), new Vector2(RowWidth - 20f, 50f), TextAnchor.MiddleLeft);
        // Taken as offsets between centres, the field spans x -290 to 10 and the button 25 to 295,
        // which leaves a gap of 15 inside the 600 wide row.
        item.inputParams = TesterParts.Field("inputParams", root.Transform, "请输入", new Vector2(300f, 90f), new Vector2(-140f, -30f));
        item.btn_change = TesterParts.Button("btn_change", root.Transform, string.Empty, new Vector2(270f, 110f), new Vector2(160f, -30f), out var label);
        label.FontSize = 26f;
        item.text_change = label;
        return root;
    }
}
