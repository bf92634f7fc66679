/*
 * Fills and animates one reusable row of the ranking list. Awake wires the reward boxes and
 * records where the plate rests; InitWithData then binds a player's data and RefreshUI switches
 * the parts to match the rank and whether the row is the player's own. DoAction plays the entrance
 * and relies on the position Awake recorded. ClickBtnDoAction wiggles a tapped box. Since a row is
 * bound again for other players, a refresh must set both the shown and the hidden state of each
 * part that depends on the data.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Lists;
using Game.State;
using PlayerRankingData = Game.State.RankingManager.PlayerRankingData;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>One row of the ranking list: medal or place, avatar, name, score and the reward box of its place.</summary>
public sealed class Zo_RankingList_BgSAComponent : RecyclingListCell
{
    public const string NAME = "Zo_RankingList_BgSAComponent";
    public const string Address = "Prefab/UI/" + NAME;

    private PlayerRankingData? _rankingData;
    /// <summary>
    /// _hideBox is kept so that a later RefreshUI without arguments still respects it. _isDoAction
    /// is shared by the row's four boxes, so while one wiggles, taps on the others are ignored too.
    /// </summary>
    private bool _isMe, _hideBox, _isDoAction;
    /// <summary>
    /// The plate's resting anchored position, taken in Awake; DoAction starts to the right of it
    /// and ends on it. Only x and y are used.
    /// </summary>
    public Vector3 animPos;
    /// <summary>
    /// Added to the box's scale, not multiplied: a box at 1 grows to 1.15. The zero z leaves its
    /// depth alone.
    /// </summary>
    public Vector3 scale = new(0.15f, 0.15f, 0f);
    public Vector3 rotation = new(0f, 0f, 12f);
    public float duration = 1f;
    public int rotationVibrato = 5;

    public Button? SrcType;
    public CanvasGroup? Root;
    public SceneObject? Zo_Me, Zo_RankingList_Me_Bg, Zo_GoalMe, Ranking_First, Ranking_Second, Ranking_Third, Zo_Goal;
    public UiText? Text_AvatarName_Me, Text_None_Me, Text_GoalMePoint, Text_AvatarName, Text_None, Text_GoalPoint;
    public Image? Icon_Me, Zo_Avatar, Zo_Frame, Icon;
    public Button? Zo_FirstBox, Zo_SecondBox, Zo_ThirdBox, Zo_FourthBox;

    /// <summary>The bound row's rank; 0 when no row is bound.</summary>
    public int Rank => _rankingData?.rank_ ?? 0;

    public bool IsMe => _isMe;

    /// <summary>The window's hidden row and every copy of it come from this one builder.</summary>
    public static ObjectTemplate Template() =>
        Templates.Contains(Address) ? Templates.Get(Address)! : Templates.Register(Address, () => RankingRowTemplate.Build().SceneObject);

    protected override void Awake()
    {
        Bind(Zo_FirstBox);
        Bind(Zo_SecondBox);
        Bind(Zo_ThirdBox);
        Bind(Zo_FourthBox);
        // Anchored, not local: the list moves the cell's pivot after this, which shifts the plate's local position.
        if (Root?.SceneObject.RectTransform is { } plate) animPos = new Vector3(plate.AnchoredPosition, 0f);
    }

    private void Bind(Button? box)
    {
        if (box == null) return;
        // Each listener captures its own box's transform, so the tapped box is the one that moves.
        var t = box.Transform;
        box.OnClick.AddListener(() => ClickBtnDoAction(t));
    }

    public void InitUI() { }

    public void InitWithData(PlayerRankingData row, bool hideBox)
    {
        _rankingData = row;
        _hideBox = hideBox;
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Before the first binding there is nothing to show, so the row keeps its template look.
        if (_rankingData is not { } row) return;
        // The player's own row is found by an exact match of the ids, not by name or rank. It
        // decides which of two sets of labels is visible: the Zo_Me group, or the plain name, rank
        // and goal.
        _isMe = string.Equals(row.guid_, PlayerDataManager.Instance.PlayerGUID, StringComparison.Ordinal);
        var rank = row.rank_;
        Ranking_First?.SetActive(rank == 1);
        Ranking_Second?.SetActive(rank == 2);
        Ranking_Third?.SetActive(rank == 3);
        // Places 1 to 3 each have their own box, 4 to 6 share the fourth, and from 7 on there is
        // none. With _hideBox set, no place shows one.
        Zo_FirstBox?.SceneObject.SetActive(!_hideBox && rank == 1);
        Zo_SecondBox?.SceneObject.SetActive(!_hideBox && rank == 2);
        Zo_ThirdBox?.SceneObject.SetActive(!_hideBox && rank == 3);
        Zo_FourthBox?.SceneObject.SetActive(!_hideBox && rank is >= 4 and <= 6);
        RankingIcons.Avatar(Zo_Avatar, row.avactarId_);
        RankingIcons.Frame(Zo_Frame, row.frameId_);
        if (Text_AvatarName != null)
        {
            Text_AvatarName.SceneObject.SetActive(!_isMe);
            Text_AvatarName.text = row.name_;
        }
        if (Text_None != null)
        {
            // The first three places show a medal instead, so the plain number starts at rank 4;
            // the player's own row uses Text_None_Me.
            Text_None.SceneObject.SetActive(rank > 3 && !_isMe);
            Number(Text_None, rank);
        }
        Zo_Goal?.SetActive(!_isMe);
        var type = RankingManager.Instance.CurRankingType;
        RankingIcons.Theme(Icon, type);
        RankingIcons.Theme(Icon_Me, type);
        Number(Text_GoalPoint, row.score_);
        Zo_Me?.SetActive(_isMe);
        if (Text_AvatarName_Me != null) Text_AvatarName_Me.text = row.name_;
        // Written for other players' rows as well, where the Zo_Me group is hidden, so it holds
        // this row's data and not that of an earlier binding.
        OwnRank(Text_None_Me, row);
        Number(Text_GoalMePoint, row.score_);
    }

    /// <summary>"-" while the player has no score yet, else the rank.</summary>
    public static void OwnRank(UiText? label, PlayerRankingData row)
    {
        if (label == null) return;
        if (row.score_ <= 0) label.SetCharacters("-");
        else Number(label, row.rank_);
    }

    // Rows rebind as the list scrolls: numbers are written without making strings.
    public static void Number(UiText? label, int value)
    {
        if (label == null) return;
        // Twelve characters are enough for any int: the longest, -2147483648, takes 11, so the
        // formatting cannot run out of room.
        Span<char> digits = stackalloc char[12];
        value.TryFormat(digits, out var n, default, System.Globalization.CultureInfo.InvariantCulture);
        label.SetCharacters(digits[..n]);
    }

    /// <summary>The entrance: slides in from the right, one row after another.</summary>
    public void DoAction(int index)
    {
        if (Root?.SceneObject.RectTransform is not { } t) return;
        // Hidden and moved aside at once, before the delay, so a row waiting for its turn is not
        // seen in place. Row 3 waits 0.3 s, then slides and fades in together for 0.3 s.
        Root.Alpha = 0f;
        t.AnchoredPosition = new Vector2(animPos.X + 1060f, animPos.Y);
        Tweens.Sequence()
            .Append(t.AnchorPosTo(new Vector2(animPos.X, animPos.Y), 0.3f))
            .Join(Root.FadeTo(1f, 0.3f))
            .SetDelay(index * 0.1f)
            .SetTarget(this);
    }

    /// <summary>The box wiggle; it grants nothing.</summary>
    public void ClickBtnDoAction(Transform box)
    {
        if (_isDoAction) return;
        _isDoAction = true;
        // Stops tweens already on the box before its scale is read for the new sequence.
        Tweens.KillTarget(box);
        // Both scale targets are worked out while the sequence is being built, before anything
        // moves, so the last step returns to the starting size. With a duration of 1 it grows for
        // 0.2 s, shakes for 1 s and shrinks for 0.2 s; the row takes taps again after 1.4 s.
        Tweens.Sequence()
            .Append(box.ScaleTo(box.LocalScale + scale, duration / 5f))
            .Append(box.PunchRotation(rotation, duration, rotationVibrato, 1f))
            .Append(box.ScaleTo(box.LocalScale, duration / 5f))
            .OnComplete(() => _isDoAction = false)
            .SetTarget(box);
    }

    public bool IsDoingAction => _isDoAction;

    /// <summary>
    /// Drops the references without destroying the objects; afterwards DoAction returns early
    /// because Root is null.
    /// </summary>
    public void ClearUIComponents()
    {
        SrcType = null;
        Root = null;
        Zo_Me = Zo_RankingList_Me_Bg = Zo_GoalMe = Ranking_First = Ranking_Second = Ranking_Third = Zo_Goal = null;
        Text_AvatarName_Me = Text_None_Me = Text_GoalMePoint = Text_AvatarName = Text_None = Text_GoalPoint = null;
        Icon_Me = Zo_Avatar = Zo_Frame = Icon = null;
        Zo_FirstBox = Zo_SecondBox = Zo_ThirdBox = Zo_FourthBox = null;
    }

    /// <summary>
    /// Ends an entrance still waiting or running, which is registered under this row as its target.
    /// </summary>
    protected override void OnDestroy() => Tweens.KillTarget(this);

    public void ShowLog(string content) => SmallWindowParts.ShowLog(NAME, content);
}
