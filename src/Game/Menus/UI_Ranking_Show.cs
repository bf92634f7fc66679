using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.BoardView;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using PlayerRankingData = Game.State.RankingManager.PlayerRankingData;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The pop-up after a won normal level with rank tiles: the tiles become ranking score (times the win-streak stage
/// when the streak reward is on), the whole leaderboard is listed, and the player's row climbs from its old place
/// to its new one. The score is added at once, before any animation; the continue button closes the window at
/// any time and then runs the opener's end action. The climb is a <see cref="RankingShowClimb"/>, the streak
/// panel and the flying tiles a <see cref="RankingShowStreak"/>.
/// </summary>
[UIWindow]
public class UI_Ranking_Show : UI_WindowBase
{
    public const string NAME = "UI_Ranking_Show";
    public const float ItemHeight = 180f;
    public const string TimeFormat = "{0:D2}:{1:D2}:{2:D2}";

    public float selfItemScale_ = 1.2f;
    public float selfItemScaleTime_ = 0.2f;
    public float otherItemMoveTime_ = 0.1f;
    public float otherItemMoveDelayTime_ = 0.2f;
    public float scrollViewMoveTime_ = 0.2f;
    public Ease scrollViewMoveEase_ = Ease.InOutQuad;
    public float minScrollViewMoveTime_ = 0.3f;
    public float maxScrollViewMoveTime_ = 1f;
    public List<SceneObject> go_stageList = new();
    public ContentSizeFitter? _contentSizeFitter;
    public RectTransform? mahjongMan;

    public SceneObject? RankSign;
    public UiText? Text_RankSign;
    public UiText? Text_ChagllenageName;
    public UiText? Text_Time;
    public SceneObject? Zo_RankingRate;
    public UiText? Text_StreakReward;
    public RectTransform? Goal;
    public Engine.UI.Image? Icon;
    public UiText? Text_GoalValue;
    public ScrollRect? ScrollView;
    public VerticalLayoutGroup? Content;
    public Button? Btn_Start;
    public UiText? Text_Continue;

    private GameManager? _gm;
    private RankingManager? _rm;
    private LocalAbManager? _abm;
    private int _addScore;
    private readonly List<ItemRankSAComponent> _rankItemList = new();
    private ItemRankSAComponent? _selfRankItem;
    private int _rankCount;
    private int _streakValue = 1, _lastStreakValue = 1;
    private bool _useRankStreak;
    private Action? _closeAction;
    internal TweenHandle rankUpSequence, rankCardSequence;
    internal bool showTopTip;
    internal bool playLoopMusic;
    private bool _closed;
    private RankingShowClimb? _climb;
    private RankingShowStreak? _streak;

    public int AddScore => _addScore;
    public IReadOnlyList<ItemRankSAComponent> RankItems => _rankItemList;
    public ItemRankSAComponent? SelfRankItem => _selfRankItem;
    public int RankCount => _rankCount;
    public int StreakValue => _streakValue;
    public int LastStreakValue => _lastStreakValue;
    public bool UseRankStreak => _useRankStreak;
    public PlayerRankingData Last { get; private set; }
    public PlayerRankingData Cur { get; private set; }
    public int LastIndex { get; private set; }
    public int CurIndex { get; private set; }

    /// <summary>The climb has arrived: the own row is back in the list at its new place.</summary>
    public bool Arrived => _climb?.Arrived ?? false;

    /// <summary>The climb's time T of this show; 0 until it starts.</summary>
    public float ClimbTime => _climb?.Time ?? 0f;

    internal RankingShowClimb Climb => _climb ??= new RankingShowClimb(this);

    public static SceneObject BuildTemplate() => UI_Ranking_ShowTemplate.Build();

    public override string GetWindowName() => NAME;

    /// <summary>The opener's data, right after creation: the rank tiles won and what runs once the window closed.</summary>
    public void InitWithData(int addScore, Action endCB)
    {
        _addScore = addScore;
        _closeAction = endCB;
    }

    public override void Init()
    {
        _gm = GameManager.Instance;
        _rm = RankingManager.Instance;
        _abm = LocalAbManager.Instance;
        _useRankStreak = _abm.GetIsRankStreakReward() && _rm.RankingIsOpen();
        InitUI();
        InitBtnEventListener();
        TurnOffPlayMusic(true);
    }

    public void InitUI()
    {
        var rm = _rm ??= RankingManager.Instance;
        ItemRankTemplate.Register();
        if (Text_ChagllenageName != null && rm.GetRankingData(rm.CurRankingType) is { } theme)
            Text_ChagllenageName.text = PlayScreenParts.Term(theme.mTitle_);
        if (rm.FirstEnterRanking()) rm.AddRankingScore(0);
        var last = rm.GetSelfRankingData() ?? default;
        var lastIndex = IndexOfOwn(rm.GetPlayerRankingDatas());
        if (_useRankStreak)
        {
            (_streakValue, _lastStreakValue, var factor) = GetStreak((_gm ?? GameManager.Instance).RankRankStreakNum);
            _addScore *= factor;
        }
        rm.AddRankingScore(_addScore);
        var cur = rm.GetSelfRankingData() ?? default;
        var rows = rm.GetPlayerRankingDatas();
        _rankCount = rows.Count;
        var curIndex = BuildRows(rows);
        if (lastIndex < 0) lastIndex = Math.Max(0, rows.Count - 1);
        (Last, Cur, LastIndex, CurIndex) = (last, cur, lastIndex, curIndex);
        if (ScrollView != null) ScrollView.Vertical = false;
        if (_selfRankItem is not { } self)
        {
            if (ScrollView != null) ScrollView.Vertical = true;
            Zo_RankingRate?.SetActive(false);
            return;
        }

        Climb.PutBackToOldPlace(self, last, lastIndex);
        if (GetRankSign(last.rank_, cur.rank_) is { } sign && Text_RankSign != null)
        {
            Text_RankSign.text = string.Format(CultureInfo.InvariantCulture, PlayScreenParts.Term(sign.Term), sign.Distance);
            showTopTip = true;
        }

        if (!_useRankStreak)
        {
            Zo_RankingRate?.SetActive(false);
            self.PlayGoalAni(_addScore, () => StartRankUp(last, cur, lastIndex, curIndex));
        }
        else
        {
            _streak = new RankingShowStreak(this);
            _streak.Place(_streakValue, _lastStreakValue);
            _streak.Run(self, _addScore, last.score_, () => StartRankCard(last, cur, lastIndex, curIndex));
        }
    }

    public void InitBtnEventListener() => UI_Savedata.Bind(Btn_Start, OnStart);

    /// <summary>The climb from <paramref name="lastIndex"/> to <paramref name="curIndex"/>; answers its time T.</summary>
    public float DoAction(int lastIndex, int curIndex, Action? callback = null) => Climb.DoAction(lastIndex, curIndex, callback);

    public void ScrollToIndex(int index, bool animate, bool scroll, float time, Action? callback) =>
        Climb.ScrollToIndex(index, animate, scroll, time, callback);

    /// <summary>The message of a climb from rank <paramref name="lastRank"/> to <paramref name="curRank"/>; null below ten places.</summary>
    public static (string Term, int Distance)? GetRankSign(int lastRank, int curRank)
    {
        var d = lastRank - curRank;
        if (lastRank >= 2 && curRank == 1) return ("Text_RankSign6", d);
        if (lastRank >= 4 && curRank <= 3) return ("Text_RankSign5", d);
        if (lastRank >= 11 && curRank <= 10) return ("Text_RankSign4", d);
        if (d >= 30) return ("Text_RankSign3", d);
        if (d >= 20) return ("Text_RankSign2", d);
        if (d >= 10) return ("Text_RankSign1", d);
        return null;
    }

    /// <summary>
    /// The streak stage after and before this win and the score factor, from the ranking's win counter. The counter
    /// is raised before this window opens, so 0 does not come from a win; it is shown as stage 1.
    /// </summary>
    public static (int Streak, int Last, int Factor) GetStreak(int wins)
    {
        if (wins > 3) return (3, 3, 3);
        var n = Math.Max(wins, 1);
        return (n, n - 1, n);
    }

    /// <summary>The climb time for <paramref name="d"/> rows passed: one step per row after the first, held in bounds.</summary>
    public float GetClimbTime(int d) =>
        Math.Min(Math.Max(scrollViewMoveTime_ * (d - 1), minScrollViewMoveTime_), maxScrollViewMoveTime_);

    protected override void Update()
    {
        if (Text_Time == null || _rm is not { } rm) return;
        var left = rm.EndTime - WallClock.LocalNow;
        if (left <= TimeSpan.Zero) return;
        Text_Time.text = string.Format(CultureInfo.InvariantCulture, TimeFormat, left.Hours, left.Minutes, left.Seconds);
    }

    public override void ClearUIComponents()
    {
        RankSign = null;
        Text_RankSign = Text_ChagllenageName = Text_Time = Text_StreakReward = Text_GoalValue = Text_Continue = null;
        Zo_RankingRate = null;
        Goal = null;
        Icon = null;
        ScrollView = null;
        Content = null;
        Btn_Start = null;
        mahjongMan = null;
    }

    public override void OnClose() => base.OnClose();

    public override void OnHide() => base.OnHide();

    public override void OnShow() => base.OnShow();

    protected override void OnDestroy()
    {
        rankUpSequence.Kill();
        rankCardSequence.Kill();
        _climb?.Kill();
        _streak?.Kill();
        StopAllRoutines();
        base.OnDestroy();
    }

    private void OnStart()
    {
        if (_closed) return;
        _closed = true;
        var end = _closeAction;
        _closeAction = null;
        Close(true);
        end?.Invoke();
    }

    private int BuildRows(List<PlayerRankingData> rows)
    {
        var curIndex = -1;
        var parent = Content?.Transform;
        var own = PlayerDataManager.Instance;
        for (var i = 0; i < rows.Count; i++)
        {
            if (Game.Core.Assets.AddressableManager.GetInstance()?.InstantiateObject(ItemRankTemplate.Address) is not { } obj) continue;
            if (parent != null) obj.Transform.SetParent(parent, false);
            obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            obj.Transform.LocalScale = System.Numerics.Vector3.One;
            obj.SetActive(true);
            if (obj.GetComponent<ItemRankSAComponent>() is not { } item) continue;
            item.SetData(rows[i]);
            _rankItemList.Add(item);
            if (!own.IsSelfPlayer(rows[i].guid_ ?? string.Empty)) continue;
            _selfRankItem = item;
            curIndex = _rankItemList.Count - 1;
        }
        return curIndex;
    }

    private static int IndexOfOwn(List<PlayerRankingData> rows)
    {
        var own = PlayerDataManager.Instance;
        for (var i = 0; i < rows.Count; i++)
            if (own.IsSelfPlayer(rows[i].guid_ ?? string.Empty)) return i;
        return -1;
    }

    // Without the streak: the own score counts up, then the row climbs while its rank counts down.
    private void StartRankUp(PlayerRankingData last, PlayerRankingData cur, int lastIndex, int curIndex)
    {
        if (!Exists(this)) return;
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.AppendInterval(0.5f);
        sequence.Append(Roll(last.score_, cur.score_, 0.5f, v => _selfRankItem?.SetMeScore(v)));
        sequence.AppendCallback(() => RollRank(last.rank_, cur.rank_, DoAction(lastIndex, curIndex)));
        rankUpSequence = sequence.Handle;
    }

    private void StartRankCard(PlayerRankingData last, PlayerRankingData cur, int lastIndex, int curIndex)
    {
        if (!Exists(this)) return;
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.AppendCallback(() => RollRank(last.rank_, cur.rank_, DoAction(lastIndex, curIndex)));
        rankCardSequence = sequence.Handle;
    }

    private void RollRank(int from, int to, float time) => Roll(from, to, time, v => _selfRankItem?.SetMeRank(v)).SetTarget(this);

    // Number rolls write the whole part of a float tween.
    private static Tweener<float> Roll(int from, int to, float time, Action<int> write)
    {
        var value = (float)from;
        write(from);
        return Tweens.To(() => value, v =>
        {
            value = v;
            write((int)MathF.Floor(v));
        }, to, time).SetEase(Ease.Linear);
    }

    // The play music fades out behind the show.
    private static void TurnOffPlayMusic(bool turnOff)
    {
        if (GameModuleManager.Instance?.SettingsManager is not { MusicOn: true }) return;
        if (!Game.Core.Sound.SoundManager.IsInstantiated || Game.Core.Sound.SoundManager.Instance is not { } sound) return;
        var config = GameManager.Instance.mGlobalGameConfig_?.mCommonConfig_;
        var from = turnOff ? sound.GetMusicVolume() : 0f;
        var to = turnOff ? 0f : config?.mGameMusicVolume ?? 1f;
        var volume = from;
        Tweens.To(() => volume, v =>
        {
            volume = v;
            if (Game.Core.Sound.SoundManager.IsInstantiated) Game.Core.Sound.SoundManager.Instance?.SetMusicVolume(v);
        }, to, config?.mGameMusicDiffTime ?? 1f).SetEase(Ease.InOutQuad);
    }
}
