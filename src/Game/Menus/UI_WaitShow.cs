using Engine;
using Engine.Routines;
using Game.Core.Time;

namespace Game.Menus;

/// <summary>
/// A staged reveal: each listed object hides when the component wakes and shows its own time after that (the times
/// all count from the wake-up). Destroying the component cancels the reveals still to come.
/// </summary>
public sealed class UI_WaitShow : Component
{
    public struct TimeShow
    {
        /// <summary>Seconds after the wake-up.</summary>
        public float time;
        public SceneObject? go_Show;
    }

    public List<TimeShow> ShinyList = new();
    public List<Routine> WaitHandles = new();

    protected override void Awake()
    {
        for (var i = 0; i < ShinyList.Count; i++)
        {
            var go = ShinyList[i].go_Show;
            go?.SetActive(false);
            WaitHandles.Add(DelayInvoke.DelayDo(() =>
            {
                if (Exists(go)) go!.SetActive(true);
            }, ShinyList[i].time));
        }
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < WaitHandles.Count; i++)
            if (WaitHandles[i] is { IsDone: false } handle) DelayInvoke.StopDelayRoutine(handle);
        WaitHandles.Clear();
    }
}
