using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Game.State;

namespace Game.Menus;

/// <summary>
/// The win-streak part of the ranking show: the marker walks to this win's stage, the "+N" shows, and the rank
/// tiles fly one by one from the streak panel into the player's row along a curved path, each landing counting
/// the row's score up by one.
/// </summary>
public sealed class RankingShowStreak
{
    public const float StartWait = 0.5f, WalkTime = 0.5f, WalkWait = 0.6f, GainWait = 0.5f;
    public const float FirstShowTime = 0.5f, LaterShowWait = 0.2f, FlyTime = 0.8f;
    public const int PathResolution = 10;

    private readonly UI_Ranking_Show _w;
    private bool _launched;
    private Routine? _routine;

    public RankingShowStreak(UI_Ranking_Show window) => _w = window;

    /// <summary>Tiles landed in the row so far.</summary>
    public int Landed { get; private set; }

    /// <summary>The stage shown: its index in the stage list, -1 for none.</summary>
    public int ShownStage
    {
        get
        {
            for (var i = 0; i < _w.go_stageList.Count; i++)
                if (_w.go_stageList[i] is { ActiveSelf: true }) return i;
            return -1;
        }
    }

    /// <summary>The panel as it was before this win: marker and lit stage at the last stage, tile and "+N" at the new one.</summary>
    public void Place(int streakValue, int lastStreakValue)
    {
        _w.Zo_RankingRate?.SetActive(true);
        var stage = StageAt(streakValue - 1);
        if (stage is not null && _w.Goal is { } goal) goal.LocalPosition = stage.LocalPosition;
        if (stage is not null && _w.Text_GoalValue?.Transform is { } value)
            value.LocalPosition = value.LocalPosition with { X = stage.LocalPosition.X };
        if (StageAt(lastStreakValue - 1) is { } lastStage && _w.mahjongMan is { } man)
            man.LocalPosition = man.LocalPosition with { X = lastStage.LocalPosition.X };
        ShowStage(lastStreakValue < 2 ? 1 : lastStreakValue == 2 ? 2 : 3);
        _w.Text_GoalValue?.SceneObject.SetActive(false);
        // The panel's tile shows the theme from the start; the flight asks again before the tiles go.
        if (RankingManager.Instance is { } ranking)
            ranking.GetRankingIconAsyncByType(ranking.CurRankingType, o =>
            {
                if (UI_Ranking_Show.Exists(_w) && o is Engine.Rendering.Sprite sprite) SetIcon(sprite);
            });
    }

    private void SetIcon(Engine.Rendering.Sprite sprite)
    {
        if (_w.Icon == null) return;
        _w.Icon.Sprite = sprite;
        _w.Icon.Color = Color.White;
    }

    public void Run(ItemRankSAComponent self, int addScore, int lastScore, Action callback) =>
        _routine = _w.StartRoutine(DoRankCardAction(self, addScore, lastScore, callback));

    public void Kill()
    {
        _w.StopRoutine(_routine);
        _routine = null;
    }

    private IEnumerator DoRankCardAction(ItemRankSAComponent self, int addScore, int lastScore, Action callback)
    {
        yield return new WaitForSeconds(StartWait);
        DoStreakAction();
        yield return new WaitForSeconds(WalkWait);

        Landed = 0;
        _launched = false;
        if (RankingManager.Instance is { } ranking)
            ranking.GetRankingIconAsyncByType(ranking.CurRankingType, o =>
            {
                if (!UI_Ranking_Show.Exists(_w)) return;
                if (o is Engine.Rendering.Sprite sprite) SetIcon(sprite);
                Launch(self, addScore, lastScore);
            });
        if (_w.Text_GoalValue is { } gain)
        {
            gain.text = "+" + addScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
            gain.SceneObject.SetActive(true);
            gain.Transform.LocalScale = Vector3.One;
            gain.Transform.PunchScale(new Vector3(0.3f), GainWait, 6, 0.5f).SetTarget(_w);
        }
        yield return new WaitForSeconds(GainWait);
        // A theme without an icon still sends its tiles, with the picture the panel has.
        Launch(self, addScore, lastScore);

        _w.Text_GoalValue?.SceneObject.SetActive(false);
        while (Landed < addScore) yield return null;
        callback();
    }

    private void DoStreakAction()
    {
        var streak = _w.StreakValue;
        if (_w.mahjongMan is not { } man || StageAt(streak - 1) is not { } stage)
        {
            ShowStage(streak);
            return;
        }
        man.LocalMoveXTo(stage.LocalPosition.X, WalkTime).SetTarget(_w).OnComplete(() => ShowStage(streak));
    }

    private void Launch(ItemRankSAComponent self, int addScore, int lastScore)
    {
        if (_launched) return;
        _launched = true;
        if (_w.Goal is not { } goal || goal.Parent is not { } parent || self.Icon_Me is not { } target
            || Templates.Get(ItemRankTemplate.FlyTileAddress) is not { } template)
        {
            Landed = addScore;
            self.SetMeScore(lastScore + addScore);
            return;
        }

        for (var i = 0; i < addScore; i++)
        {
            var copy = EngineObject.Instantiate(template, parent);
            copy.Transform.Position = goal.Position;
            if (copy.GetComponentInChildren<Image>() is { } picture && _w.Icon?.Sprite is { } sprite)
            {
                picture.Sprite = sprite;
                picture.Color = Color.White;
            }
            copy.SetActive(true);
            var group = copy.GetComponent<CanvasGroup>() ?? copy.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            copy.Transform.LocalScale = Vector3.Zero;
            var path = FlyPath(goal.Position, target.Transform.Position, StateRandom.Range(StateRandom.Global, 1f, 2.5f));
            var sequence = Tweens.Sequence().SetTarget(_w);
            if (i > 0) sequence.AppendInterval(0.3f + 0.15f * i);
            if (i == 0)
            {
                sequence.Append(group.FadeTo(1f, FirstShowTime));
                sequence.Join(copy.Transform.ScaleTo(1f, FirstShowTime));
            }
            else
            {
                sequence.AppendInterval(LaterShowWait);
                sequence.AppendCallback(() =>
                {
                    group.Alpha = 1f;
                    copy.Transform.LocalScale = Vector3.One;
                });
            }
            sequence.Append(copy.Transform.PathTo(path, FlyTime, PathType.CatmullRom, PathResolution).SetEase(Ease.InOutQuad));
            sequence.AppendCallback(() =>
            {
                Landed++;
                self.SetMeScore(lastScore + Landed);
                self.ShowAddScoreEffect();
                EngineObject.Destroy(copy);
            });
        }
    }

    /// <summary>
    /// The waypoints after <paramref name="s"/> of a tile's flight to <paramref name="e"/>: a bow to the left of the
    /// straight line, deeper for a larger <paramref name="r"/>, through two shoulder points and the bow's middle.
    /// </summary>
    public static Vector3[] FlyPath(Vector3 s, Vector3 e, float r)
    {
        var k = MathF.Min(-0.25f * r * MathF.Abs(e.Y - s.Y), -0.5f * (e.X - s.X));
        var m = (s + e) * 0.5f + new Vector3(k, 0f, 0f);
        var p1 = new Vector3(m.X + 0.25f * (s.X - m.X), m.Y + 0.6f * (s.Y - m.Y), m.Z);
        var p3 = new Vector3(m.X + 0.25f * (e.X - m.X), m.Y + 0.6f * (e.Y - m.Y), m.Z);
        return [p1, m, p3, e];
    }

    private Transform? StageAt(int index)
    {
        var list = _w.go_stageList;
        var i = Math.Max(index, 0);
        return i < list.Count && list[i] is { } stage ? stage.Transform : null;
    }

    private void ShowStage(int stage)
    {
        var list = _w.go_stageList;
        for (var i = 0; i < list.Count; i++) list[i]?.SetActive(i == stage - 1);
    }
}
