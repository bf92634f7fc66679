using Engine;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>A reveal of A at 0.5 s and B at 1.0 s after the wake-up, on a 50 ms clock.</summary>
public sealed class UI_WaitShowTests : WidgetFixture
{
    private readonly SceneObject _a, _b;
    private readonly UI_WaitShow _reveal;

    public UI_WaitShowTests() : base(fixedDeltaTime: 0.05f)
    {
        _a = new SceneObject("A");
        _b = new SceneObject("B");
        var obj = new SceneObject("Reveal");
        obj.SetActive(false);
        _reveal = obj.AddComponent<UI_WaitShow>();
        _reveal.ShinyList.Add(new UI_WaitShow.TimeShow { time = 0.5f, go_Show = _a });
        _reveal.ShinyList.Add(new UI_WaitShow.TimeShow { time = 1f, go_Show = _b });
        obj.SetActive(true);
    }

    // Frames of 50 ms: a reveal comes with the first frame at or after its time.
    [Theory]
    [InlineData(0, false, false)]  // hidden at the wake-up
    [InlineData(9, false, false)]  // 0.45 s
    [InlineData(12, true, false)]  // 0.6 s: A
    [InlineData(19, true, false)]  // 0.95 s
    [InlineData(22, true, true)]   // 1.1 s: B, counted from the wake-up too
    public void Wake_HidesEveryObject_ThenShowsEachAtItsTime(int frames, bool a, bool b)
    {
        Host.Step(frames);

        Assert.Equal(a, _a.ActiveSelf);
        Assert.Equal(b, _b.ActiveSelf);
    }

    [Fact]
    public void DestroyedBeforeTheLastTime_LeavesTheRestHidden()
    {
        Host.Step(14); // 0.7 s
        EngineObject.Destroy(_reveal);
        Host.Step(20);

        Assert.True(_a.ActiveSelf);
        Assert.False(_b.ActiveSelf);
        Assert.Empty(_reveal.WaitHandles);
    }

    [Fact]
    public void AnObjectGoneBeforeItsTime_IsSkipped()
    {
        EngineObject.Destroy(_a);
        Host.Step(22);

        Assert.True(_b.ActiveSelf);
        Assert.Empty(Log.Of(Engine.Diagnostics.LogType.Exception));
        Assert.Empty(Log.Of(Engine.Diagnostics.LogType.Error));
    }
}
