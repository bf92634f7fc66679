using Engine.Animation;
using Engine.Tweening;

namespace Game.Tests.UI.Components;

/// <summary>Small skeletons built in code.</summary>
internal static class TestSkeletons
{
    /// <summary>A root and a knob bone; skins "on" and "off" give the knob slot its picture; "slide" moves the knob 0 to 40 in 1 s.</summary>
    public static SkeletonDataAsset Switch()
    {
        var data = new SkeletonDataAsset("switch");
        var root = data.AddBone("root");
        var knob = data.AddBone("knob", root);
        var slot = data.AddSlot("knob", knob, "knob");
        data.AddSkin("on").SetAttachment(slot.Index, "knob", new RegionAttachment("knob-on", "knob-on") { Width = 20, Height = 20 });
        data.AddSkin("off").SetAttachment(slot.Index, "knob", new RegionAttachment("knob-off", "knob-off") { Width = 20, Height = 20 });
        var slide = data.AddAnimation("slide", 1f);
        slide.SetCurve("knob", AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 0f, 1f, 40f));
        data.AddAnimation("idle", 1f);
        return data;
    }
}
