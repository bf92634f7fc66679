/*
 * Checks that TravelTargetProgress compares its floats with a tolerance.
 */
using Game.Travel;

namespace Game.Tests.Travel;

public class TravelTargetProgressTests
{
    /// <summary>
    /// Near 1000000 floats lie 0.0625 apart, so 1000000.06f is the next value up, yet it must count
    /// as reached.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f, 1f, true, true)]
    [InlineData(2f, 3f, 1f, false, true)]
    [InlineData(3f, 3f, 0f, true, false)]
    [InlineData(0f, 0f, 0f, true, false)]
    [InlineData(1000000f, 1000000.06f, 1f, true, true)]
    public void ReachedAndCollection_AreFloatEqualities(float done, float needed, float isCollection, bool reached, bool collection)
    {
        var progress = new TravelTargetProgress(done, needed, isCollection);

        Assert.Equal(reached, progress.IsReached);
        Assert.Equal(collection, progress.IsCollection);
    }
}
