/*
 * Plays the sound, pooled effects and messages for one matched pair, and starts the follow-up
 * flights to other tiles. Init supplies the pool, sound and parent transform, and SetData supplies
 * the grid and game mode; both come before PlayMatchEffect, which picks the effects from the event
 * and the mode. Bursts go through InstantiateEffect, which records them in EffectDict and
 * _effectOrder until a delayed call or Clear recycles them. Score items and auto-match flights are
 * not recorded there and go back through their own completion callbacks. Step clouds are handed to
 * BlockMatchMultiStepAnimControl.
 */
using System.Numerics;
using Engine;
using Game.Board.Control;
using Game.Board.Games;
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// What celebrates a match at the moment the two copies touch: the sound, the burst, the combo message, the
/// auto-merge flights and the multi-step clouds. Keeps the bursts it took so a cleared board returns them.
/// </summary>
public class BlockMatchAnimControl
{
    public const float EffectLifeTime = 3f;
    public const string DefaultParticleName = PoolDefine.ItemCombineEffect;
    private const string ReturnEffectInvoke = "BlockMatchAnimControl.ReturnEffect";

    private SoundManager? _soundManager;
    private PoolManager? _poolManager;
    private Transform? _effectTransform;
    private Component? _gameBoardMono;
    private BlockMatchMultiStepAnimControl? _multiStepAnimControl;
    private PlayBoardData<BlockView>? _gridView;
    private GameMode _gameMode;

    /// <summary>The bursts taken from the pool and not yet returned, in the order taken.</summary>
    public readonly Dictionary<SceneObject, string> EffectDict = new();

    /// <summary>
    /// Holds the same objects as EffectDict, because a Dictionary promises no enumeration order and
    /// Clear needs one. Add to and remove from both together.
    /// </summary>
    private readonly List<SceneObject> _effectOrder = new();

    public int SortingOrder { get; private set; }

    public bool HasCoreAnim { get; private set; }

    public BlockMatchMultiStepAnimControl? MultiStepAnimControl => _multiStepAnimControl;

    /// <summary>
    /// The pool falls back to PoolManager.Instance when the hub has none. The sound manager has no
    /// such fallback, so a missing one leaves matches silent. A null gameBoard also means no
    /// delayed return, and bursts then stay out until Clear.
    /// </summary>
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

    /// <summary>
    /// Null play data counts as GameMode.Normal, so HasCoreAnim becomes true and score effects are
    /// on. A null grid stops the auto-match flights and step clouds, while sound and burst still
    /// play.
    /// </summary>
    public void SetData(PlayBoardData<BlockView>? gridView, LevelPlayData? playData)
    {
        _gridView = gridView;
        _gameMode = playData?.GameMode ?? GameMode.Normal;
        HasCoreAnim = _gameMode is not (GameMode.Journey or GameMode.Guide);
    }

    public void SetOrder(int order) => SortingOrder = order;

    /// <summary>
    /// Does nothing, not even matchCompleteAction, unless both views hold data. That action
    /// otherwise runs after the sound, burst and score but before the auto-match flights and clouds
    /// start, so whatever it changes on the board is already in place for them.
    /// </summary>
    public void PlayMatchEffect(MatchEvent matchEvent, BlockView? cellView1, BlockView? cellView2,
        SceneObject? cellMatchView1, SceneObject? cellMatchView2, Vector3 targetPosition, bool canAutoMatch,
        Action<List<BlockData>>? autoMatchAction, Action<Vector3>? matchCompleteAction)
    {
        if (cellView1?.GetData() is not { } data1 || cellView2?.GetData() is null) return;
        var isStep = matchEvent.IsStepCard();
        // A rank target takes its own sound and a burst that depends on the ranking being open.
        // Other tiles choose the sound from the first entry of the match list, or from the first
        // view's data when the list is empty, and a step card gets no burst.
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
        // Clouds need three things at once: a step card, a MultiStep feature that may animate, and
        // a normal match. A step card that fails either of the others shows neither burst nor
        // cloud.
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

    /// <summary>
    /// Returns null, without running the callback, when there is no pool or the pool gives nothing.
    /// The callback runs last, so it sees an object already recorded, placed and scaled, and what
    /// it sets on the transform stays.
    /// </summary>
    public SceneObject? InstantiateEffect(string effName, Vector3 pos, float scale, Action<SceneObject>? callback)
    {
        var obj = _poolManager?.Get(effName, _effectTransform);
        if (obj is null) return null;
        EffectDict[obj] = effName;
        _effectOrder.Add(obj);
        _gameBoardMono?.Invoke(ReturnEffectInvoke, () => ReturnEffect(obj), EffectLifeTime);
        obj.Transform.Position = pos;
        obj.Transform.LocalScale = new Vector3(scale, scale, scale);
        callback?.Invoke(obj);
        return obj;
    }

    // A burst already returned by Clear is no longer remembered and is left alone.
    private void ReturnEffect(SceneObject obj)
    {
        // The removed value is the pool name the burst was taken under, which Recycle needs to put
        // it back in the same pool.
        if (!EffectDict.Remove(obj, out var name)) return;
        _effectOrder.Remove(obj);
        _poolManager?.Recycle(name, obj);
    }

    public void PlayRankMatchParticleAnim(Vector3 position, MatchEvent matchEvent)
    {
        // With the ranking closed only the sound from PlayMatchEffect remains.
        if (!RankingManager.Instance.RankingIsOpen()) return;
        PlayMatchParticleAnim(position, matchEvent);
        // The flight to the ranking counter needs the play screen's collect item.
        TodoLog.Warning("BlockMatchAnimControl::PlayRankMatchParticleAnim flight");
    }

    /// <summary>
    /// The combo message goes out before the pool is asked, so listeners hear of the combo even
    /// when no score item can be shown.
    /// </summary>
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

    /// <summary>
    /// Filled on first use and then reused, so later matches do not create a new delegate for each
    /// score item.
    /// </summary>
    private Action<ScoreEffectItemSAComponent>? _returnScoreItem;

    private void ReturnScoreItem(ScoreEffectItemSAComponent item) =>
        _poolManager?.Recycle(PoolDefine.ItemCombineScoreEffect, item.SceneObject);

    /// <summary>
    /// Sends one flight to each listed tile that has a view. With no grid or no views it returns
    /// without calling completeAction. Otherwise completeAction gets the whole incoming list,
    /// including entries that had no view.
    /// </summary>
    public void PlayAutoMergeEffectAnim(List<BlockData> animListData, Vector3 fromPosition,
        Action<List<BlockData>>? completeAction)
    {
        if (_gridView is null) return;
        var views = new List<BlockView>(animListData.Count);
        foreach (var data in animListData)
            if (_gridView.Get(data.PositionId) is { } view) views.Add(view);
        if (views.Count == 0) return;
        _soundManager?.PlayAutoMergeSound();
        // Shared by the End functions of this one call, so completeAction runs on the first
        // landing only. With three tiles End runs three times, the first run calls the action and
        // the other two just release their tile and effect.
        var completed = false;
        foreach (var view in views)
        {
            view.SetCanOperate(false);
            view.AutoMatchSelect();
            if (view.GetData()?.IsBackTaskBlock() == true) view.UpdateOpenStatus(true, true, 0f, false, null, false);
            var effect = _poolManager?.Get(PoolDefine.AutoMatchEffectView, _effectTransform);
            var fly = effect?.GetComponent<AutoMatchEffectView>();
            // Runs when a flight completes, 0.4 of flying plus 0.2 of waiting after its start,
            // while AutoMatchPop comes at 0.4. The tile is operable again before completeAction
            // runs, and EndAutoMatch follows it, so the action still finds this tile in its
            // auto-match state.
            void End()
            {
                view.SetCanOperate(true);
                if (!completed)
                {
                    completed = true;
                    completeAction?.Invoke(animListData);
                }

                view.EndAutoMatch();
                if (effect is not null) _poolManager?.Recycle(PoolDefine.AutoMatchEffectView, effect);
            }

            if (fly is null)
            {
                // Without the flight object the tile still joins its partner.
                End();
                continue;
            }

            fly.PlayFlyAnimation(fromPosition, view.GetContentPosition(), view.AutoMatchPop, End, 0f);
        }
    }

    /// <summary>Returns every burst still out, last taken first, and the clouds in flight.</summary>
    public void Clear()
    {
        for (var i = _effectOrder.Count - 1; i >= 0; i--)
        {
            var obj = _effectOrder[i];
            // Removing the entry also yields the pool name. Delayed returns that fire later find
            // no entry for these objects in ReturnEffect.
            if (EffectDict.Remove(obj, out var name)) _poolManager?.Recycle(name, obj);
        }

        _effectOrder.Clear();
        EffectDict.Clear();
        _multiStepAnimControl?.Clear();
    }
}
