using Game.State;

namespace Game.Tests.State;

public sealed class GameTimeTextTests
{
    [Theory]
    [InlineData(0f, "0.1h")]       // never below a tenth of an hour
    [InlineData(5400f, "1.5h")]
    [InlineData(11700f, "3.2h")]   // 3.25 h: the tie goes to the even tenth
    [InlineData(1800f, "0.5h")]
    [InlineData(37800f, "10.5h")]
    public void ConvertToHour_RoundsHalfToEvenBeforeOneDecimal(float seconds, string text) =>
        Assert.Equal(text, GameTimeText.ConvertToHour(seconds));
}
