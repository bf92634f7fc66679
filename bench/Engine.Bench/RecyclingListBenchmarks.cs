using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Lists;

namespace Engine.Bench;

/// <summary>
/// The recycling list view alone: 100 rows of an image and a text in a 560 px view, scrolled 23 px a frame up and
/// down its whole length, one headless frame per step (nothing drawn: the list's own cost).
/// Goal: well under 1 ms per frame and 0 bytes allocated per frame in steady scroll.
/// </summary>
[MemoryDiagnoser]
public class RecyclingListBenchmarks
{
    private HeadlessHost _host = null!;
    private RecyclingListView _list = null!;
    private float _step = 23f;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _list = Build();
        for (var i = 0; i < 400; i++) Frame(); // every cell made, pools warm
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Recycling list: one frame of steady scroll over 100 rows")]
    public void Frame()
    {
        var next = _list.ScrollPosition + _step;
        if (next <= 0f || next >= _list.ScrollSize) _step = -_step;
        _list.ScrollPosition = next;
        _host.Step(1);
    }

    private static RecyclingListView Build()
    {
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var view = UiBlocks.Panel("View", canvas.Transform, new Vector2(680f, 560f), Color.White);
        view.SceneObject.AddComponent<RectMask>();
        var content = SceneObject.CreateUI("Content", view.Transform).RectTransform!;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = view.SceneObject.AddComponent<RecyclingListView>();
        list.Spacing = 6f;
        var template = Templates.Register("Bench/ListRow", () =>
        {
            var row = SceneObject.CreateUI("Row");
            row.AddComponent<Image>();
            row.AddComponent<BenchRow>();
            UiBlocks.Label("Text", row.Transform, "0", 30, Color.Black, new Vector2(200f, 60f));
            return row;
        });
        list.Delegate = new Rows(template);
        list.ReloadData();
        return list;
    }

    private sealed class BenchRow : RecyclingListCell
    {
        private UI.Text? _label;

        public void Bind(int row)
        {
            _label ??= SceneObject.GetComponentInChildren<UI.Text>();
            Span<char> digits = stackalloc char[8];
            row.TryFormat(digits, out var n);
            _label?.SetCharacters(digits[..n]);
        }
    }

    private sealed class Rows(ObjectTemplate template) : IRecyclingListSource
    {
        public int GetNumberOfCells(RecyclingListView scroller) => 100;

        public float GetCellViewSize(RecyclingListView scroller, int dataIndex) => 104f;

        public RecyclingListCell? GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex)
        {
            var cell = (BenchRow?)scroller.GetCellView(template);
            cell?.Bind(dataIndex);
            return cell;
        }
    }
}
