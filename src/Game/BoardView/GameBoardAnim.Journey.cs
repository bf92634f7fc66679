using System.Numerics;
using Engine;
using Engine.Tweening;
using Game.Board.Control;
using Game.Core.Log;
using Game.State;
using Game.UI;

namespace Game.BoardView;

public partial class GameBoardAnim
{
    public const float JourneyFlySeconds = 0.5f;
    public const float TargetRefreshSeconds = 1f;

    private static readonly Action<SceneObject, int> _returnTargetRefresh =
        static (obj, _) => PoolManager.Instance?.Recycle(PoolDefine.MatchTargetRefreshEffect, obj);

    /// <summary>Flies a collected target from <paramref name="position"/> to the task panel's target.</summary>
    public void JourneyTargetAnim(Vector3 position, int index, JourneyStatusInfo? info)
    {
        var window = UI_Manager.Instance?.GetWindow<UI_GamePlay>();
        if (window is null) return;
        var targets = window.GetTargetList();
        // Without a target object there is nowhere to fly; the panel updates itself.
        if (targets.Count == 0) return;
        var target = targets.Count > 1 && index >= 0 && index < targets.Count ? targets[index] : targets[0];
        var fly = GameManager.Instance.GetJourneyFlyEffectGo(effectTransform);
        if (fly is null) return;
        fly.Transform.Position = position;
        fly.Transform.LocalScale = Vector3.One;
        var end = target.Transform.Position;
        var move = fly.Transform.MoveTo(end, JourneyFlySeconds);
        move.OnComplete(() => OnJourneyTargetArrived(fly, end));
        move.Play();
    }

    private void OnJourneyTargetArrived(SceneObject fly, Vector3 end)
    {
        EngineObject.Destroy(fly);
        SoundManager?.PlayTravelItemFlySound();
        var refresh = PoolManager.Instance?.Get(PoolDefine.MatchTargetRefreshEffect, effectTransform);
        if (refresh is not null)
        {
            refresh.Transform.Position = end;
            // On the tween clock, so a board cleared meanwhile still gets its flash back.
            DelayedPoolCall.After(TargetRefreshSeconds, _returnTargetRefresh, refresh);
        }

        TodoLog.Warning("刷新任务进度");
    }
}
