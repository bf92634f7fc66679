/*
 * Checks that a recordable clip added to an animation track begins where the track's last clip
 * ends and carries a recordable asset with named but empty curves.
 */
using Engine.Timeline;
using Game.Core.Timeline;

namespace Game.Tests.Core;

public class TimelineUtilTests
{
    [Fact]
    public void RecordableClip_IsNamedRecordedWithEmptyTrackParameterCurves_AfterTheLastClip()
    {
        var timeline = new TimelineAsset();
        var track = TimelineUtil.CreateTrackAsset<AnimationTrack>(timeline, "Anim", null);
        track.CreateClip(null, 0, 2);

        var clip = TimelineUtil.CreateRecordableClip(track);

        Assert.Contains(clip, track.Clips);
        Assert.Equal("Recorded", clip.DisplayName);
        // The existing clip runs from 0 to 2, so the new one starts at 2.
        Assert.Equal(2, clip.Start);
        var asset = Assert.IsType<AnimationPlayableAsset>(clip.Asset);
        Assert.True(asset.Recordable);
        Assert.Equal("Recorded", asset.Clip!.Name);
        Assert.Equal("Track Parameters", asset.Curves!.Name);
        Assert.Equal(0, asset.Curves.Count);
    }
}
