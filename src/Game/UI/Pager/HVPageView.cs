/*
 * Holds the pager's state and moves it between pages. Start lays out the pages, jumps to the start
 * page and registers ChangePage as a refresh listener; after that, tab taps, refresh events and
 * direct sets of CurrentPage meet in SlideTo. SlideTo raises the enter and exit events, updates
 * the current index and starts the tween, and SlideEnded hides the other pages once it completes.
 * A page count of at least two must be set before StartPage or CurrentPage has an effect.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Controls;
using Game.Core.Sound;
using Game.Sdk;

namespace Game.UI.Pager;

/// <summary>
/// N pages side by side in a horizontal scroll view, with a tab bar (one icon per page, separators, a selection
/// marker), lock flags, page enter and exit events and the refresh event "UI_ChangePage". A tab tap, the refresh
/// event or <see cref="CurrentPage"/> slides the content to the page in 0.5 s; dragging is the scroll view's own.
/// </summary>
public sealed partial class HVPageView : BaseComponent
{
    public const string ChangePageEventGroup = "UI_ChangePage";
    public const string PageCountError = "参数错误:页面个数不对";
    private const float SlideSeconds = 0.5f;

    /// <summary>
    /// Static, so this switch and the two below act on all pagers at once.
    /// </summary>
    public static bool sEnableTapAction_ = true;
    public static bool sEnableDragAction = true;
    /// <summary>Screen rectangle a tap must fall in; the zero rectangle means no limit.</summary>
    public static Rect sTapControlRect_;

    /// <summary>
    /// Enter is raised before exit, and both while CurrentPage still holds the page being left.
    /// </summary>
    public event PageDelegate? OnPageEnterEvent;
    public event PageDelegate? OnPageExitEvent;
#pragma warning disable CS0067 // declared for designers' hooks and never raised
    public event PageChangeDelegate? OnPageChangeEvent;
#pragma warning restore CS0067
    public Action? OnPageChangeEnded;
    /// <summary>
    /// Gets the current and the requested index, before the change. Tab taps and ChangePage raise
    /// it; setting CurrentPage directly does not.
    /// </summary>
    public Action<int, int>? OnClickPageChangeEvent;

    public Sprite? lockImage;
    public List<SceneObject?> Pages = [];
    public List<SceneObject?> Bars = [];
    public List<SceneObject?> Icons = [];
    public List<Sprite?> IconsSprites = [];
    public List<Sprite?> IconsDisableSprites = [];
    /// <summary>
    /// True means locked; new slots start unlocked and OpenMenu clears the flag.
    /// </summary>
    public List<bool> LockFlags = [];
    public List<SceneObject> IPhoneXAdaptUI = [];
    public List<RectTransform> DontDragPageArea = [];
    public AudioClip? mTabTapSound_;
    public ScrollRect? mVScrollRect;

    private Canvas? _canvas;
    private ScrollRect? _hContainer;
    private RectTransform? _tabbar;
    private RectTransform? _selectTab;
    private int _pageCount;
    private int _startPage = -1;
    /// <summary>
    /// -1 until a page is chosen; SlideTo then raises no exit event.
    /// </summary>
    private int _currentPage = -1;
    private Vector2 _oldPosition;
    /// <summary>
    /// Set by a press and cleared by the first drag step that settles the axis.
    /// </summary>
    private bool _needCalculate;
    private bool _isScrollV;
    private bool _isDownOnScrollV = true;
    private float _dragSpeed;
    private bool _canMove;
    private bool _tapTabbar;
    private bool _tapDontDragPageArea;
    private bool _hadDrag;
    /// <summary>
    /// Kept so that a new slide can stop the one still running.
    /// </summary>
    private TweenHandle _slide;
    private MouseDownEvent? _down;
    private MouseUpEvent? _up;

    /// <summary>The press state, for the page's own scrolling and tests.</summary>
    internal bool CanMove => _canMove;
    internal bool PressedDontDragArea => _tapDontDragPageArea;
    internal bool IsScrollingVertically => _isScrollV;

    /// <summary>
    /// The search starts at the parent, so a canvas on this object itself is not considered. A
    /// failed search is repeated on the next read.
    /// </summary>
    public Canvas? Canvas => _canvas ??= Transform.Parent?.SceneObject.GetComponentInParent<Canvas>();
    public ScrollRect? HContainer => _hContainer ??= SceneObject.GetComponent<ScrollRect>();

    public RectTransform? Tabbar
    {
        get => _tabbar ??= Transform.Find("Tabbar")?.SceneObject.RectTransform;
        set => _tabbar = value;
    }

    public RectTransform? SelectTab
    {
        get => _selectTab ??= Tabbar?.Find("SelectTab")?.SceneObject.RectTransform;
        set => _selectTab = value;
    }

    public int PageCount
    {
        get => _pageCount;
        // Setting the same count again still redoes the layout, which Start makes use of.
        set => BuildLayout(value);
    }

    public int StartPage
    {
        get => _startPage;
        // Jumps without a tween and without page events, and makes the page current as well. The
        // index is clamped: with 5 pages, -1 becomes 0 and 9 becomes 4.
        set
        {
            // Math.Clamp throws when its upper bound is below the lower one, as it would be with
            // no pages.
            if (!HasPages()) return;
            var v = Math.Clamp(value, 0, _pageCount - 1);
            _startPage = _currentPage = v;
            if (HContainer?.Content is { } content) content.LocalPosition = content.LocalPosition with { X = PagePosition(v) };
            SelectTabAt(v);
        }
    }

    public int CurrentPage
    {
        get => _currentPage;
        set => SlideTo(value);
    }

    /// <summary>
    /// Replaces any count set earlier with five pages, so a different count has to be set after
    /// this call.
    /// </summary>
    public override void AddTo(SceneObject? go)
    {
        base.AddTo(go);
        PageCount = 5;
    }

    /// <summary>The refresh event's argument: a page number as decimal text (anything else is page 0).</summary>
    public void ChangePage(string page)
    {
        if (!int.TryParse(page, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number))
            number = 0;
        // Listeners get the number as parsed, before clamping: "7" with 5 pages reports 7, then
        // page 4 is shown.
        OnClickPageChangeEvent?.Invoke(_currentPage, number);
        CurrentPage = number;
    }

    /// <summary>
    /// Unlocks a tab once: an index out of range or a tab already unlocked changes nothing.
    /// </summary>
    public void OpenMenu(int index)
    {
        if (index < 0 || index >= _pageCount || index >= LockFlags.Count || !LockFlags[index]) return;
        LockFlags[index] = false;
        if (index < Icons.Count && Icons[index] is { } icon)
        {
            icon.Transform.Find("Icon")?.SceneObject.SetActive(true);
            icon.Transform.Find("Icon_disable")?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The static switches outlive any one pager, so tests must put them back.
    /// </summary>
    internal static void ResetForTests()
    {
        sEnableTapAction_ = true;
        sEnableDragAction = true;
        sTapControlRect_ = default;
    }

    protected override void Awake()
    {
        // Only logs; the rest of the setup still runs.
        if (_pageCount <= 1) Game.Core.Log.Debug.LogError(PageCountError);
        OnPageEnterEvent += static (_, _) => { };
        OnPageExitEvent += static (_, _) => { };
        OnPageChangeEvent += static (_, _) => null;
        _down = OnPointerDown;
        _up = OnPointerUp;
        if (InputControl.GetInstance() is { } input)
        {
            input.EVENT_MOUSE_DOWN += _down;
            input.EVENT_MOUSE_UP += _up;
        }
    }

    protected override void Start()
    {
        // Runs the layout for the count already held. It must precede StartPage, which reads the
        // content width that the layout sets.
        PageCount = _pageCount;
        // An unset start page of -1 is clamped to page 0 here.
        StartPage = _startPage;
        ShiftForNotch();
        StartRoutine(ShowOnlyStartPageNextFrame());
        if (UI_Manager.IsInstantiated && UI_Manager.Instance is { } ui) ui.RegisterRefreshEvent(SceneObject, ChangePage, ChangePageEventGroup);
    }

    protected override void OnDestroy()
    {
        if (!InputControl.CheckInstance() || InputControl.Instance is not { } input) return;
        if (_down != null) input.EVENT_MOUSE_DOWN -= _down;
        if (_up != null) input.EVENT_MOUSE_UP -= _up;
    }

    private System.Collections.IEnumerator ShowOnlyStartPageNextFrame()
    {
        // The pages stay as they are for one frame before all but the start page are hidden.
        yield return null;
        for (var i = 0; i < Pages.Count; i++)
            if (Pages[i] is { } page) page.SetActive(i == _startPage);
    }

    private bool HasPages()
    {
        if (_pageCount >= 2) return true;
        Game.Core.Log.Debug.LogError(PageCountError);
        return false;
    }

    /// <summary>Content x that centres page <paramref name="v"/>.</summary>
    private float PagePosition(int v)
    {
        // The layout makes the content (3n + 1) / 2 page widths wide and puts page v at (3v + 1) /
        // 2 widths, so the fraction picks out that page. With 5 pages of 720 the content is 5760
        // wide and page 2 gives -7 / 16 * 5760 = -2520.
        var width = HContainer?.Content?.SizeDelta.X ?? 0f;
        return -(3f * v + 1f) / (3f * _pageCount + 1f) * width;
    }

    /// <summary>
    /// Choosing the current page again raises no enter or exit event but still slides the content
    /// back to its place.
    /// </summary>
    private void SlideTo(int value)
    {
        if (!HasPages()) return;
        var v = Math.Clamp(value, 0, _pageCount - 1);
        if (v != _currentPage)
        {
            var step = v > _currentPage ? 1 : -1;
            // Shows the pages that the slide passes over, and the target: going from 1 to 3
            // switches on 2 and 3, going from -1 to 2 switches on 0, 1 and 2.
            for (var i = _currentPage + step; i >= 0 && i < Pages.Count && i != v + step; i += step)
                Pages[i]?.SetActive(true);
            _isScrollV = false;
            _dragSpeed = 0f;
            _canMove = false;
            OnPageEnterEvent?.Invoke(v, PageAt(v));
            if (_currentPage >= 0) OnPageExitEvent?.Invoke(_currentPage, PageAt(_currentPage));
            _currentPage = v;
        }
        PageAt(v)?.SetActive(true);
        if (HContainer?.Content is { } content)
        {
            // Stops the running slide first, or two tweens would drive the same x.
            _slide.Kill();
            var tween = content.LocalMoveXTo(PagePosition(v), SlideSeconds);
            tween.OnComplete(SlideEnded);
            _slide = tween.Handle;
        }
        // The tab bar changes at once, without waiting for the slide to end.
        SelectTabAt(v);
    }

    /// <summary>
    /// Runs only when a tween completes, so without scroll content OnPageChangeEnded is not raised.
    /// </summary>
    private void SlideEnded()
    {
        for (var i = 0; i < Pages.Count; i++)
            if (Pages[i] is { } page) page.SetActive(i == _currentPage);
        OnPageChangeEnded?.Invoke();
    }

    private SceneObject? PageAt(int i) => i >= 0 && i < Pages.Count ? Pages[i] : null;

    /// <summary>
    /// Start calls this once; each further call would move the objects down again.
    /// </summary>
    private void ShiftForNotch()
    {
        if (!VonzaSdk.Instance.HasNotch()) return;
        // At least 4% of the screen height: on a screen 2400 high, a notch of 80 still gives 96.
        var shift = MathF.Max(VonzaSdk.Instance.GetNotchHeight(), Screen.Height * 0.04f);
        foreach (var obj in IPhoneXAdaptUI)
        {
            if (obj?.Transform.Parent?.SceneObject.RectTransform is not { } parent) continue;
            var camera = Canvas?.EventCamera;
            // Converting two screen points and subtracting them turns the pixel shift into the
            // parent's units and cancels the parent's own offset.
            RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(0f, shift), camera, out var top);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, Vector2.Zero, camera, out var bottom);
            var p = obj.Transform.LocalPosition;
            obj.Transform.LocalPosition = p with { Y = p.Y - (top.Y - bottom.Y) };
        }
    }

    /// <summary>
    /// Silent when no clip is assigned or the sound manager does not exist yet.
    /// </summary>
    private void PlayTapSound()
    {
        if (mTabTapSound_ != null && SoundManager.IsInstantiated) SoundManager.Instance?.PlaySound(mTabTapSound_, true);
    }
}
