using System.Collections;
using System.Numerics;
using Engine;
using Engine.Routines;
using Game.Board.Control;
using Game.Board.Model;
using Game.State;

namespace Game.BoardView;

/// <summary>
/// The step advance of multi-step tiles: from the meeting point of a matched pair a cloud flies up in an arc to
/// each listed tile, which then refreshes its step marker.
/// </summary>
public class BlockMatchMultiStepAnimControl
{
    public const float MinFlyTime = 0.2f;
    public const float MaxFlyTime = 1f;
    public const float FlySpeed = 5f;
    public const float ArcHeight = 0.65f;
    public const float MarkerWait = 1.5f;
    public const int MaxMarkerStep = 3;

    private readonly PoolManager? _poolManager;
    private readonly Transform? _effectTransform;
    private readonly Component? _gameBoardMono;

    // Clouds still flying; a cleared board returns them instead of leaving them on screen.
    private readonly List<SceneObject> _flying = new();

    public BlockMatchMultiStepAnimControl(Component? gameBoard, Transform? effectTransform)
    {
        _gameBoardMono = gameBoard;
        _effectTransform = effectTransform;
        _poolManager = GameModuleManager.Instance?.PoolManager ?? PoolManager.Instance;
        if (_poolManager is not null) GameViewFactory.RegisterCloudCreators(_poolManager);
    }

    public int FlyingCount => _flying.Count;

    /// <summary>Flight time over the x-y distance, z ignored.</summary>
    public static float FlyTime(Vector3 start, Vector3 end) =>
        Math.Clamp(PlaneDistance(start, end) / FlySpeed, MinFlyTime, MaxFlyTime);

    /// <summary>The curve's control point: 0.65 times the x-y distance above the midpoint.</summary>
    public static Vector3 ControlPoint(Vector3 start, Vector3 end)
    {
        var mid = (start + end) / 2f;
        return new Vector3(mid.X, mid.Y + ArcHeight * PlaneDistance(start, end), mid.Z);
    }

    public static Vector3 Bezier(Vector3 start, Vector3 control, Vector3 end, float t)
    {
        var u = 1f - t;
        return u * u * start + 2f * u * t * control + t * t * end;
    }

    private static float PlaneDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Y - b.Y).Length();

    public void PlayMultiStepBlockAnims(PlayBoardData<BlockView>? gridView, MatchEvent matchEvent, Vector3 startPosition)
    {
        var list = matchEvent.GetAnimList(BlockFeatureType.MultiStep);
        if (list is null || gridView is null || _gameBoardMono is null) return;
        foreach (var data in list)
        {
            // A listed tile without a view has nowhere to land; the others still get their clouds.
            var view = gridView.Get(data.PositionId);
            if (view is null) continue;
            var cloud = _poolManager?.Get(PoolDefine.ElfMahjongFlyCloud, _effectTransform);
            if (cloud is null) continue;
            _flying.Add(cloud);
            var fly = cloud.GetComponent<StepMahjongFlyEffect>();
            if (fly is null)
            {
                cloud.Transform.Position = startPosition;
                StartFlight(cloud, null, view, startPosition);
                continue;
            }

            fly.Init(data.TransStep - 1, startPosition);
            fly.PlayAppear(() =>
            {
                // A cleared board took the cloud back while it was appearing.
                if (!_flying.Contains(cloud)) return;
                fly.PlayLoop(true);
                fly.SetPosition(startPosition);
                StartFlight(cloud, fly, view, startPosition);
            });
        }
    }

    private void StartFlight(SceneObject cloud, StepMahjongFlyEffect? fly, BlockView view, Vector3 start)
    {
        var end = view.Transform.Position;
        _gameBoardMono?.StartRoutine(FlyAlongCurve(cloud, start, end, ControlPoint(start, end), FlyTime(start, end),
            () => Arrive(cloud, fly, view)));
    }

    public IEnumerator FlyAlongCurve(SceneObject flyEffect, Vector3 startPos, Vector3 endPos, Vector3 controlPoint,
        float duration, Action? onComplete)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            flyEffect.Transform.Position = Bezier(startPos, controlPoint, endPos, t);
            yield return null;
        }

        flyEffect.Transform.Position = endPos;
        onComplete?.Invoke();
    }

    private void Arrive(SceneObject cloud, StepMahjongFlyEffect? fly, BlockView view)
    {
        if (fly is null) ReturnCloud(cloud);
        else
        {
            fly.PlayLoop(false);
            fly.PlayDisappear(() => ReturnCloud(cloud));
        }

        _gameBoardMono?.StartRoutine(PlayElfAppearAnims(view));
    }

    private void ReturnCloud(SceneObject cloud)
    {
        if (_flying.Remove(cloud) && cloud.ActiveSelf) _poolManager?.Recycle(PoolDefine.ElfMahjongFlyCloud, cloud);
    }

    public IEnumerator PlayElfAppearAnims(BlockView view)
    {
        if (view.GetData() is not { TransStep: <= MaxMarkerStep }) yield break;
        view.UpdateElf(null);
        yield return new WaitForSeconds(MarkerWait);
    }

    /// <summary>Returns the clouds whose flights a stopped board cut short.</summary>
    public void Clear()
    {
        for (var i = _flying.Count - 1; i >= 0; i--) _poolManager?.Recycle(PoolDefine.ElfMahjongFlyCloud, _flying[i]);
        _flying.Clear();
    }
}
