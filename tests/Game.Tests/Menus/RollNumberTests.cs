using System.Numerics;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>Counting to 1234 over the default second after a half-second delay, on a clock of quarter seconds.</summary>
public sealed class RollNumberTests : WidgetFixture
{
    public RollNumberTests() : base(fixedDeltaTime: 0.25f) { }

    private RollNumber Roll()
    {
        var label = Engine.UI.UiBlocks.Label("Text_Score", Canvas.Transform, "x", 30, Engine.Color.White, new Vector2(200f, 50f));
        var roll = label.SceneObject.AddComponent<RollNumber>();
        roll.delayTime_ = 0.5f;
        roll.SetValue(1234);
        return roll;
    }

    // Frames of a quarter second from the creation; the first one starts the count and counts into the delay.
    public static TheoryData<int, string> Steps => new()
    {
        { 1, "x" },    // started, still in the delay
        { 2, "0" },    // the delay is over: the count starts at 0
        { 3, "539" },  // a quarter in, eased out: 1234 x (1 - 0.75^2)
        { 4, "925" },  // halfway: 1234 x 0.75
        { 5, "1156" }, // 1234 x (1 - 0.25^2)
        { 6, "1234" }, // the delay and a second after the creation
        { 9, "1234" }, // and it stays
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Start_CountsUpFromZeroToTheValue_AfterTheDelay(int frames, string shown)
    {
        var roll = Roll();

        Host.Step(frames);

        Assert.Equal(shown, roll.GetText());
    }

    [Fact]
    public void SetValueAfterStart_KeepsTheRunningCount()
    {
        var roll = Roll();
        Host.Step(1);

        roll.SetValue(10);
        Host.Step(8);

        Assert.Equal("1234", roll.GetText());
    }
}
