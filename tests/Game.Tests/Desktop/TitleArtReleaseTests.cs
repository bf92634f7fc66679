using Game.Desktop;

namespace Game.Tests.Desktop;

/// <summary>The title page's atlas let go once the page has been shown and is gone.</summary>
public sealed class TitleArtReleaseTests
{
    [Theory]
    // page present per presented frame; releases expected after the last
    [InlineData(new[] { true, true, false }, 1)]
    [InlineData(new[] { true, false, false, true, false }, 1)] // once only, even if a page comes and goes again
    [InlineData(new[] { false, false }, 0)] // never shown yet (a frame before the page is made): kept
    [InlineData(new[] { true, true, true }, 0)]
    public void Releases_OnceThePageWasShownAndIsGone(bool[] pageByFrame, int releases)
    {
        var frame = 0;
        var released = 0;
        var release = new TitleArtRelease(() => pageByFrame[frame], () => released++);
        for (; frame < pageByFrame.Length; frame++) release.OnFramePresented(frame);
        Assert.Equal(releases, released);
        Assert.Equal(releases > 0, release.Released);
    }
}
