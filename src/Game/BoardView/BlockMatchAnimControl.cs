using System.Numerics;
using Engine;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Engine.Tweening;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// What celebrates a match at the moment the two copies touch: the sound, the burst, the combo message, the
/// auto-merge flights and the multi-step clouds. Keeps the bursts it took so a cleared board returns them.
/// </summary>
public class BlockMatchAnimControl
{
    public const float EffectLifeTime = 3f;
    public const string DefaultParticleName = PoolDefine.ItemCombineEffect;

    private SoundManager? _soundManager;
    private PoolManager? _poolManager;
    private Transform? _effectTransform;
    private Component? _gameBoardMono;
    private BlockMatchMultiStepAnimControl? _multiStepAnimControl;
    private PlayBoardData<BlockView>? _gridView;
    private GameMode _gameMode;

    /// <summary>The bursts taken from the pool and not yet returned, in the order taken.</summary>
    public readonly Dictionary<SceneObject, string> EffectDict = new();

    private readonly List<SceneObject> _effectOrder = new();

    // Each taking of a burst gets a stamp, so a return timer of an earlier taking leaves a re-taken burst alone.
    private readonly Dictionary<SceneObject, int> _effectStamps = new();
    private readonly Action<SceneObject, int> _returnEffect;
    private int _nextStamp;

    public BlockMatchAnimControl() => _returnEffect = ReturnEffect;

    public int SortingOrder { get; private set; }

    public bool HasCoreAnim { get; private set; }

    public BlockMatchMultiStepAnimControl? MultiStepAnimControl => _multiStepAnimControl;

    public void Init(Component? gameBoard, Transform? effectTransform, int order)
    {
        var hub = GameModuleManager.Instance;
        _soundManager = hub?.SoundManager;
        _poolManager = hub?.PoolManager ?? PoolManager.Instance;
        _effectTransform = effectTransform;
        _gameBoardMono = gameBoard;
        SortingOrder = order;
        _multiStepAnimControl = new BlockMatchMultiStepAnimControl(gameBoard, effectTransform);
    }

    /// <summary>Tests and the director swap the facade in.</summary>
    public SoundManager? SoundManager { get => _soundManager; set => _soundManager = value; }

    public void SetData(PlayBoardData<BlockView>? gridView, LevelPlayData? playData)
    {
        _gridView = gridView;
        _gameMode = playData?.GameMode ?? GameMode.Normal;
        HasCoreAnim = _gameMode is not (GameMode.Journey or GameMode.Guide);
    }

    public void SetOrder(int order) => SortingOrder = order;

    public void PlayMatchEffect(MatchEvent matchEvent, BlockView? cellView1, BlockView? cellView2,
        SceneObject? cellMatchView1, SceneObject? cellMatchView2, Vector3 targetPosition, bool canAutoMatch,
        Action<List<BlockData>>? autoMatchAction, Action<Vector3>? matchCompleteAction)
    {
        if (cellView1?.GetData() is not { } data1 || cellView2?.GetData() is null) return;
        var isStep = matchEvent.IsStepCard();
        if (data1.IsRankTarget)
        {
            _soundManager?.PlayRankCardMatchSound();
            PlayRankMatchParticleAnim(targetPosition, matchEvent);
        }
        else
        {
            var first = matchEvent.MatchList.Count > 0 ? matchEvent.MatchList[0] : data1;
            _soundManager?.PlayReference(SoundDefine.GetMatchSound(first, matchEvent.CourageStatus != CourageStatus.None));
            if (!isStep) PlayMatchParticleAnim(targetPosition, matchEvent);
        }

        if (_gameMode is GameMode.Normal or GameMode.Dc) PlayScoreAndComboAnim(matchEvent, targetPosition);
        matchCompleteAction?.Invoke(targetPosition);
        if (canAutoMatch && matchEvent.CanAnim(BlockFeatureType.AutoMatch)
            && matchEvent.GetAnimList(BlockFeatureType.AutoMatch) is { } autoList)
            PlayAutoMergeEffectAnim(autoList, targetPosition, autoMatchAction);
        if (isStep && matchEvent.CanAnim(BlockFeatureType.MultiStep) && matchEvent.IsNormalMatch())
            _multiStepAnimControl?.PlayMultiStepBlockAnims(_gridView, matchEvent, targetPosition);
    }

    public SceneObject? PlayMatchParticleAnim(Vector3 position, MatchEvent matchEvent)
    {
        var name = string.IsNullOrEmpty(matchEvent.MatchParticleName) ? DefaultParticleName : matchEvent.MatchParticleName;
        return InstantiateEffect(name, position, 1f, null);
    }

    public SceneObject? PlayComboMatchParticleAnim(Vector3 position, MatchEvent matchEvent) =>
        PlayMatchParticleAnim(position, matchEvent);

    public SceneObject? InstantiateEffect(string effName, Vector3 pos, float scale, Action<SceneObject>? callback)
    {
        var obj = _poolManager?.Get(effName, _effectTransform);
        if (obj is null) return null;
        EffectDict[obj] = effName;
        _effectOrder.Add(obj);
        var stamp = ++_nextStamp;
        _effectStamps[obj] = stamp;
        DelayedPoolCall.After(EffectLifeTime, _returnEffect, obj, stamp);
        obj.Transform.Position = pos;
        obj.Transform.LocalScale = new Vector3(scale, scale, scale);
        callback?.Invoke(obj);
        return obj;
    }

    // A burst already returned by Clear (or taken again since) is left alone.
    private void ReturnEffect(SceneObject obj, int stamp)
    {
        if (!_effectStamps.TryGetValue(obj, out var current) || current != stamp) return;
        if (!EffectDict.Remove(obj, out var name)) return;
        _effectStamps.Remove(obj);
        _effectOrder.Remove(obj);
        _poolManager?.Recycle(name, obj);
    }

    public const string RankItemFlyEffect = "Prefab/Mahjong/effect/RankItemFlyEffect";
    public const float RankFlySeconds = 0.5f;

    /// <summary>The open play screen's ranking counter; none while the play screen is closed or has no counter.</summary>
    public Func<IRankingCollectTarget?> RankingCollectTarget { get; set; } = static () =>
        UI_Manager.Instance?.GetWindow<UI_GamePlay>() is IRankingCollectTarget target && EngineObject.Exists(target as EngineObject)
            ? target
            : null;

    /// <summary>A ranking pair: its burst, and two ranking items flying into the play screen's counter.</summary>
    public void PlayRankMatchParticleAnim(Vector3 position, MatchEvent matchEvent)
    {
        if (!RankingManager.Instance.RankingIsOpen()) return;
        PlayMatchParticleAnim(position, matchEvent);
        if (RankingCollectTarget() is not { } counter) return;
        counter.RefreshRankingCollectItem(true);
        var landing = counter.GetRankingCollectItemTrans();
        counter.ShowRankingCollectItem();
        if (landing is null) return;
        var first = ResourceManager.Load<SceneObject>(RankItemFlyEffect, _effectTransform);
        var second = ResourceManager.Load<SceneObject>(RankItemFlyEffect, _effectTransform);
        if (first is null || second is null)
        {
            if (first is not null) EngineObject.Destroy(first);
            if (second is not null) EngineObject.Destroy(second);
            return;
        }

        foreach (var item in (ReadOnlySpan<SceneObject>)[first, second])
        {
            item.Transform.Position = position;
            item.Transform.LocalScale = Vector3.One;
            item.Transform.SetParent(landing, true);
        }

        var flight = Tweens.Sequence();
        flight.Insert(0.3f, first.Transform.LocalMoveTo(Vector3.Zero, RankFlySeconds));
        flight.Insert(0.4f, second.Transform.LocalMoveTo(Vector3.Zero, RankFlySeconds));
        flight.InsertCallback(0.8f, () => EngineObject.Destroy(first));
        flight.InsertCallback(0.9f, () => EngineObject.Destroy(second));
        flight.OnComplete(() =>
        {
            // The play screen may have closed while the items flew.
            if (RankingCollectTarget() is not { } arrived) return;
            arrived.RefreshRankingCollectItem(false);
            arrived.HideRankingCollectItem();
        });
    }

    public void PlayScoreAndComboAnim(MatchEvent matchEvent, Vector3 targetPosition)
    {
        MessageHandler.Dispatch(MessageType.OnGameShowCombo, matchEvent);
        var obj = _poolManager?.Get(PoolDefine.ItemCombineScoreEffect, _effectTransform);
        // An object without its component is neither shown nor returned.
        if (obj?.GetComponent<ScoreEffectItemSAComponent>() is not { } item) return;
        item.ShowScore(matchEvent.Score, MahjongGameManager.GetComboStateLv(matchEvent.Combo), targetPosition,
            _returnScoreItem ??= ReturnScoreItem);
        item.ShowFiveComboText(matchEvent.Combo);
    }

    private Action<ScoreEffectItemSAComponent>? _returnScoreItem;

    private void ReturnScoreItem(ScoreEffectItemSAComponent item) =>
        _poolManager?.Recycle(PoolDefine.ItemCombineScoreEffect, item.SceneObject);

    public void PlayAutoMergeEffectAnim(List<BlockData> animListData, Vector3 fromPosition,
        Action<List<BlockData>>? completeAction)
    {
        if (_gridView is null) return;
        var count = 0;
        for (var i = 0; i < animListData.Count; i++)
            if (_gridView.Get(animListData[i].PositionId) is not null) count++;
        if (count == 0) return;
        _soundManager?.PlayAutoMergeSound();
        var group = _freeGroups.Count > 0 ? _freeGroups.Pop() : new AutoMergeGroup();
        (group.List, group.Complete, group.Completed, group.Remaining) = (animListData, completeAction, false, count);
        for (var i = 0; i < animListData.Count; i++)
        {
            if (_gridView?.Get(animListData[i].PositionId) is not { } view) continue;
            view.SetCanOperate(false);
            view.AutoMatchSelect();
            if (view.GetData()?.IsBackTaskBlock() == true) view.UpdateOpenStatus(true, true, 0f, false, null, false);
            var flight = _freeFlights.Count > 0 ? _freeFlights.Pop() : new AutoMergeFlight(this);
            flight.View = view;
            flight.Group = group;
            flight.Effect = _poolManager?.Get(PoolDefine.AutoMatchEffectView, _effectTransform);
            // Without the flight object the tile still joins its partner.
            if (flight.Effect?.GetComponent<AutoMatchEffectView>() is not { } fly) flight.End();
            else fly.PlayFlyAnimation(fromPosition, view.GetContentPosition(), flight.Pop, flight.End, 0f);
        }
    }

    private readonly Stack<AutoMergeFlight> _freeFlights = new();
    private readonly Stack<AutoMergeGroup> _freeGroups = new();

    /// <summary>The tiles of one auto-merge: the list completes once, when its first flight ends.</summary>
    private sealed class AutoMergeGroup
    {
        public List<BlockData>? List;
        public Action<List<BlockData>>? Complete;
        public bool Completed;
        public int Remaining;
    }

    /// <summary>One tile's flight; its callbacks are made once and the record is reused.</summary>
    private sealed class AutoMergeFlight
    {
        private readonly BlockMatchAnimControl _owner;
        public readonly Action Pop;
        public readonly Action End;
        public BlockView? View;
        public SceneObject? Effect;
        public AutoMergeGroup? Group;

        public AutoMergeFlight(BlockMatchAnimControl owner)
        {
            _owner = owner;
            Pop = () => View?.AutoMatchPop();
            End = Finish;
        }

        private void Finish()
        {
            var (view, effect, group) = (View, Effect, Group);
            View = null;
            Effect = null;
            Group = null;
            _owner._freeFlights.Push(this);
            view?.SetCanOperate(true);
            if (group is not null && !group.Completed)
            {
                group.Completed = true;
                group.Complete?.Invoke(group.List!);
            }

            view?.EndAutoMatch();
            if (effect is not null) _owner._poolManager?.Recycle(PoolDefine.AutoMatchEffectView, effect);
            if (group is not null && --group.Remaining == 0)
            {
                (group.List, group.Complete) = (null, null);
                _owner._freeGroups.Push(group);
            }
        }
    }

    /// <summary>Returns every burst still out, last taken first, and the clouds in flight.</summary>
    public void Clear()
    {
        for (var i = _effectOrder.Count - 1; i >= 0; i--)
        {
            var obj = _effectOrder[i];
            if (EffectDict.Remove(obj, out var name)) _poolManager?.Recycle(name, obj);
        }

        _effectOrder.Clear();
        EffectDict.Clear();
        _effectStamps.Clear();
        _multiStepAnimControl?.Clear();
    }
}
