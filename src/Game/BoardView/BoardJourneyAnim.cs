using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Board.Control;
using Game.Core.Log;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>The flight of a collected journey target from the board to the task panel, and the flash where it lands.</summary>
public sealed class BoardJourneyAnim
{
    public const float JourneyFlySeconds = 0.5f;
    public const float TargetRefreshSeconds = 1f;

    private static readonly Action<SceneObject, int> _returnTargetRefresh =
        static (obj, _) => PoolManager.Instance?.Recycle(PoolDefine.MatchTargetRefreshEffect, obj);

    private readonly GameBoardAnim _director;

    public BoardJourneyAnim(GameBoardAnim director) => _director = director;

    /// <summary>Flies a collected target from <paramref name="position"/> to the task panel's target.</summary>
    public void Play(Vector3 position, int index, JourneyStatusInfo? info)
    {
        var window = UI_Manager.Instance?.GetWindow<UI_GamePlay>();
        if (window is null) return;
        var targets = window.GetTargetList();
        // Without a target object there is nowhere to fly; the panel updates itself.
        if (targets.Count == 0) return;
        var target = targets.Count > 1 && index >= 0 && index < targets.Count ? targets[index] : targets[0];
        var fly = GameManager.Instance.GetJourneyFlyEffectGo(_director.effectTransform);
        if (fly is null) return;
        fly.Transform.Position = position;
        fly.Transform.LocalScale = Vector3.One;
        var end = target.Transform.Position;
        var move = fly.Transform.MoveTo(end, JourneyFlySeconds);
        move.OnComplete(() => OnArrived(fly, end));
        move.Play();
    }

    private void OnArrived(SceneObject fly, Vector3 end)
    {
        EngineObject.Destroy(fly);
        _director.SoundManager?.PlayTravelItemFlySound();
        var refresh = PoolManager.Instance?.Get(PoolDefine.MatchTargetRefreshEffect, _director.effectTransform);
        if (refresh is not null)
        {
            refresh.Transform.Position = end;
            // On the tween clock, so a board cleared meanwhile still gets its flash back.
            DelayedPoolCall.After(TargetRefreshSeconds, _returnTargetRefresh, refresh);
        }

        TodoLog.Warning("刷新任务进度");
    }
}
