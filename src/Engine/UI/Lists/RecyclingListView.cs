using System.Numerics;
using Engine.Diagnostics;
using Engine.Tweening;

namespace Engine.UI.Lists;

/// <summary>
/// A scrolling list that makes only the cells in sight and reuses them for other rows as the list moves. It sits on
/// the object of a <see cref="ScrollRect"/> whose content holds the cells; rows run from the top (or the left) down.
/// Scrolling allocates nothing: cells come from pools, notices are plain delegates.
/// </summary>
public sealed class RecyclingListView : Component
{
    private readonly List<RecyclingListCell> _active = [];
    private readonly Dictionary<ObjectTemplate, List<RecyclingListCell>> _pools = [];
    private float[] _starts = [], _sizes = [];
    private int _count = -1;
    private float _contentSize, _lastPosition = float.NaN, _lastViewSize = float.NaN;
    private bool _reportedGap, _refreshing, _vertical = true;
    private Action<Vector2>? _onScroll;
    private readonly ListJump _jump = new();

    public ScrollRect? Scroller { get; private set; }

    public IRecyclingListSource? Delegate { get; set; }

    /// <summary>True: rows run top to bottom; false: left to right.</summary>
    public bool Vertical
    {
        get => _vertical;
        set
        {
            _vertical = value;
            if (Scroller == null) return;
            Scroller.Horizontal = !value;
            Scroller.Vertical = value;
        }
    }

    /// <summary>Gap between two cells along the scroll axis.</summary>
    public float Spacing { get; set; }

    /// <summary>Inner margins of the content: before the first cell, after the last, and beside every cell.</summary>
    public RectOffset Padding { get; set; } = new();

    /// <summary>Edges of the view that cover the list (a pinned header): a cell under them does not count as shown.</summary>
    public RectOffset Insets { get; set; } = new();

    /// <summary>A new cell object was made (before its source binds it).</summary>
    public event Action<RecyclingListView, RecyclingListCell>? CellViewInstantiated;

    /// <summary>A cell goes back to its pool (after its visibility notice).</summary>
    public event Action<RecyclingListView, RecyclingListCell>? CellViewWillRecycle;

    /// <summary>A cell was placed in the list or taken out; <see cref="RecyclingListCell.IsShown"/> says which.</summary>
    public event Action<RecyclingListView, RecyclingListCell>? CellViewVisibilityChanged;

    /// <summary>The scroll position changed (from 0 at the start to <see cref="ScrollSize"/>); cells are placed first.</summary>
    public event Action<RecyclingListView, float>? Scrolled;

    public int NumberOfCells => Math.Max(_count, 0);
    public int ActiveCellCount => _active.Count;
    public int CreatedCellCount { get; private set; }

    public int PooledCellCount
    {
        get
        {
            var n = 0;
            foreach (var pool in _pools.Values) n += pool.Count;
            return n;
        }
    }

    public float ContentSize => _contentSize;

    public float ViewSize => Scroller?.ViewBounds is { } view ? (Vertical ? view.Height : view.Width) : 0f;

    /// <summary>How far the list can scroll.</summary>
    public float ScrollSize => MathF.Max(0f, _contentSize - ViewSize);

    /// <summary>Distance scrolled from the start (top or left), in UI pixels; setting it clamps to the ends.</summary>
    public float ScrollPosition
    {
        get
        {
            if (Scroller?.Content is not { } content) return 0f;
            return Vertical ? content.AnchoredPosition.Y : -content.AnchoredPosition.X;
        }
        set
        {
            if (Scroller?.Content is not { } content || !float.IsFinite(value)) return;
            value = Math.Clamp(value, 0f, ScrollSize);
            var p = content.AnchoredPosition;
            content.AnchoredPosition = Vertical ? p with { Y = value } : p with { X = -value };
            Scroller.StopMovement();
            OnPositionMaybeChanged();
        }
    }

    /// <summary>0 at the start, 1 at the end.</summary>
    public float NormalizedScrollPosition => ScrollSize <= 0f ? 0f : Math.Clamp(ScrollPosition / ScrollSize, 0f, 1f);

    /// <summary>First row at least partly in sight (inside the insets); -1 when none.</summary>
    public int FirstShownDataIndex => First(ScrollPosition + Start(Insets));

    /// <summary>Last row at least partly in sight (inside the insets); -1 when none.</summary>
    public int LastShownDataIndex => Last(ScrollPosition + ViewSize - End(Insets));

    public bool IsJumping => _jump.Active;

    public float GetCellStart(int dataIndex) => dataIndex >= 0 && dataIndex < NumberOfCells ? _starts[dataIndex] : 0f;

    protected override void Awake() => Bind();

    private void Bind()
    {
        if (Scroller != null) return;
        Scroller = SceneObject.GetComponent<ScrollRect>();
        if (Scroller == null) return;
        Scroller.Horizontal = !Vertical;
        Scroller.Vertical = Vertical;
        _onScroll ??= _ => OnPositionMaybeChanged();
        Scroller.OnValueChanged.AddListener(_onScroll);
        if (Scroller.Content is { } content) PlaceContent(content);
    }

    protected override void OnDestroy()
    {
        if (Scroller != null && _onScroll != null) Scroller.OnValueChanged.RemoveListener(_onScroll);
    }

    /// <summary>Asks the source anew, rebinds every cell and keeps the scroll position (clamped to the new ends).</summary>
    public void ReloadData() => Reload(null);

    /// <summary>As <see cref="ReloadData()"/>, then scrolls to a share of the way: 0 the start, 1 the end.</summary>
    public void ReloadData(float scrollPositionFactor) => Reload(scrollPositionFactor);

    private void Reload(float? factor)
    {
        Bind();
        if (Scroller?.Content is not { } content)
        {
            EngineLog.Error("RecyclingListView '" + Name + "' needs a scroll rect with a content to hold its cells.");
            return;
        }
        var keep = ScrollPosition;
        _jump.Stop();
        ClearAll();
        Measure(content);
        _reportedGap = false;
        _lastPosition = float.NaN;
        ScrollPosition = factor is { } f ? Math.Clamp(f, 0f, 1f) * ScrollSize : keep;
        OnPositionMaybeChanged();
    }

    /// <summary>Puts every shown cell back in its pool; the rows stay until the next reload.</summary>
    public void ClearAll()
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            _active.RemoveAt(i);
            Recycle(cell);
        }
    }

    /// <summary>Runs <see cref="RecyclingListCell.RefreshCellView"/> on every shown cell.</summary>
    public void RefreshActiveCellViews()
    {
        for (var i = 0; i < _active.Count; i++) _active[i].RefreshCellView();
    }

    public RecyclingListCell? GetCellViewAtDataIndex(int dataIndex)
    {
        for (var i = 0; i < _active.Count; i++)
            if (_active[i].DataIndex == dataIndex) return _active[i];
        return null;
    }

    /// <summary>A cell copied from the template the prototype came from (its pool); for the source's GetCellView.</summary>
    public RecyclingListCell? GetCellView(RecyclingListCell prototype)
    {
        var template = prototype.PoolTemplate ?? prototype.SceneObject.Template;
        if (template != null) return GetCellView(template);
        EngineLog.Error("RecyclingListView '" + Name + "': cell '" + prototype.Name + "' was not made from a template and cannot be copied.");
        return null;
    }

    public RecyclingListCell? GetCellView(ObjectTemplate template)
    {
        if (_pools.TryGetValue(template, out var pool) && pool.Count > 0)
        {
            var reused = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            return reused;
        }
        var copy = Instantiate(template, Scroller?.Content);
        var cell = copy.GetComponent<RecyclingListCell>();
        if (cell == null)
        {
            EngineLog.Error("RecyclingListView '" + Name + "': template '" + template.Path + "' has no list cell.");
            Destroy(copy);
            return null;
        }
        cell.PoolTemplate = template;
        CreatedCellCount++;
        CellViewInstantiated?.Invoke(this, cell);
        return cell;
    }

    /// <summary>
    /// Scrolls so that the point <paramref name="cellOffset"/> of the way through the row sits
    /// <paramref name="scrollerOffset"/> of the way through the view (0, 0: the row's start at the view's start). With
    /// <paramref name="useSpacing"/> the gap before the row counts as part of it. A time above 0 moves there with the
    /// ease on real time, then runs <paramref name="jumpComplete"/>; a drag stops the move.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true,
        Ease tweenType = Ease.Linear, float tweenTime = 0f, Action? jumpComplete = null)
    {
        if (NumberOfCells == 0) return;
        dataIndex = Math.Clamp(dataIndex, 0, NumberOfCells - 1);
        var start = _starts[dataIndex];
        var size = _sizes[dataIndex];
        if (useSpacing && dataIndex > 0)
        {
            start -= Spacing;
            size += Spacing;
        }
        var target = Math.Clamp(start + cellOffset * size - scrollerOffset * ViewSize, 0f, ScrollSize);
        if (tweenTime <= 0f)
        {
            _jump.Stop();
            ScrollPosition = target;
            jumpComplete?.Invoke();
            return;
        }
        _jump.Start(ScrollPosition, target, tweenTime, tweenType, jumpComplete);
    }

    protected override void Update()
    {
        if (!_jump.Active) return;
        if (Scroller is { IsDragging: true })
        {
            _jump.Stop();
            return;
        }
        var done = _jump.Advance(Time.UnscaledDeltaTime, out var position);
        var complete = _jump.Complete;
        if (done) _jump.Stop();
        ScrollPosition = position;
        if (done) complete?.Invoke();
    }

    protected override void LateUpdate() => OnPositionMaybeChanged();

    private void OnPositionMaybeChanged()
    {
        if (_count < 0 || _refreshing) return;
        var position = ScrollPosition;
        var view = ViewSize;
        if (position == _lastPosition && view == _lastViewSize) return;
        _lastPosition = position;
        _lastViewSize = view;
        _refreshing = true;
        try { RefreshActive(position, view); }
        finally { _refreshing = false; }
        Scrolled?.Invoke(this, position);
    }

    private void RefreshActive(float position, float view)
    {
        var first = First(position);
        var last = Last(position + view);
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            if (first >= 0 && cell.DataIndex >= first && cell.DataIndex <= last) continue;
            _active.RemoveAt(i);
            Recycle(cell);
        }
        if (first < 0 || last < first) return;
        if (_active.Count == 0)
        {
            for (var i = first; i <= last; i++) Show(i, _active.Count);
            return;
        }
        var lo = _active[0].DataIndex;
        var hi = _active[^1].DataIndex;
        for (var i = lo - 1; i >= first; i--) Show(i, 0);
        for (var i = hi + 1; i <= last; i++) Show(i, _active.Count);
    }

    private void Show(int dataIndex, int at)
    {
        var cell = Delegate?.GetCellView(this, dataIndex, dataIndex);
        if (cell == null)
        {
            if (!_reportedGap) EngineLog.Error("RecyclingListView '" + Name + "': the source gave no cell for row " + dataIndex + ".");
            _reportedGap = true;
            return;
        }
        cell.DataIndex = dataIndex;
        cell.CellIndex = dataIndex;
        Place(cell, dataIndex);
        _active.Insert(at, cell);
        cell.IsShown = true;
        if (!cell.SceneObject.ActiveSelf) cell.SceneObject.SetActive(true);
        CellViewVisibilityChanged?.Invoke(this, cell);
    }

    private void Recycle(RecyclingListCell cell)
    {
        cell.IsShown = false;
        CellViewVisibilityChanged?.Invoke(this, cell);
        CellViewWillRecycle?.Invoke(this, cell);
        cell.DataIndex = -1;
        cell.CellIndex = -1;
        if (!Exists(cell)) return;
        cell.SceneObject.SetActive(false);
        if (cell.PoolTemplate is not { } template) return;
        if (!_pools.TryGetValue(template, out var pool)) _pools[template] = pool = [];
        pool.Add(cell);
    }

    private void Place(RecyclingListCell cell, int dataIndex)
    {
        if (cell.SceneObject.RectTransform is not { } rect || Scroller?.Content is not { } content) return;
        if (rect.Parent != content) rect.SetParent(content, false);
        var pad = Padding;
        if (Vertical)
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(-(pad.Left + pad.Right), _sizes[dataIndex]);
            rect.AnchoredPosition = new Vector2((pad.Left - pad.Right) * 0.5f, -_starts[dataIndex]);
        }
        else
        {
            rect.AnchorMin = new Vector2(0f, 0f);
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = new Vector2(_sizes[dataIndex], -(pad.Top + pad.Bottom));
            rect.AnchoredPosition = new Vector2(_starts[dataIndex], (pad.Bottom - pad.Top) * 0.5f);
        }
    }

    private void PlaceContent(RectTransform content)
    {
        var keep = ScrollPosition;
        if (Vertical)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
            content.SizeDelta = new Vector2(0f, _contentSize);
            content.AnchoredPosition = new Vector2(0f, keep);
        }
        else
        {
            content.AnchorMin = new Vector2(0f, 0f);
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = new Vector2(_contentSize, 0f);
            content.AnchoredPosition = new Vector2(-keep, 0f);
        }
    }

    private void Measure(RectTransform content)
    {
        var count = Math.Max(0, Delegate?.GetNumberOfCells(this) ?? 0);
        if (_starts.Length < count)
        {
            _starts = new float[count];
            _sizes = new float[count];
        }
        var position = (float)Start(Padding);
        for (var i = 0; i < count; i++)
        {
            var size = Delegate!.GetCellViewSize(this, i);
            _sizes[i] = float.IsFinite(size) && size > 0f ? size : 0f;
            _starts[i] = position;
            position += _sizes[i] + (i < count - 1 ? Spacing : 0f);
        }
        _count = count;
        _contentSize = position + End(Padding);
        PlaceContent(content);
    }

    // First row whose end passes the line; rows are sorted, so a binary search.
    private int First(float line)
    {
        int lo = 0, hi = NumberOfCells - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (_starts[mid] + _sizes[mid] > line) { found = mid; hi = mid - 1; }
            else lo = mid + 1;
        }
        return found;
    }

    // Last row that starts before the line.
    private int Last(float line)
    {
        int lo = 0, hi = NumberOfCells - 1, found = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            if (_starts[mid] < line) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    private int Start(RectOffset o) => Vertical ? o.Top : o.Left;
    private int End(RectOffset o) => Vertical ? o.Bottom : o.Right;
}
