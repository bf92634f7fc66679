using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Bench;

/// <summary>
/// One headless frame of 50 world skeletons (a 12-bone chain, one slot per bone) looping a clip that turns every
/// bone, switches an attachment and fires an event frame each loop, each with a bone follower on its tip.
/// Goal: under 0.5 ms per frame and 0 bytes allocated per frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class SkeletonBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(50)]
    public int SkeletonCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost();
        var data = Chain(12);
        for (var i = 0; i < SkeletonCount; i++)
        {
            var obj = new SceneObject($"puppet{i}");
            obj.Transform.Position = new Vector3(i, 0f, 0f);
            var skeleton = obj.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonDataAsset = data;
            skeleton.Initialize(false);
            skeleton.AnimationState!.SetAnimation(0, "wave", true)!.TrackTime = i * 0.01f;
            skeleton.AnimationState.Event += static (_, _) => { };
            var follower = new SceneObject($"hat{i}").AddComponent<BoneFollower>();
            follower.SkeletonComponent = skeleton;
            follower.BoneName = "bone11";
        }
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Frame: 50 skeletons of 12 bones with followers")]
    public void Frame() => _host.Step();

    private static SkeletonDataAsset Chain(int bones)
    {
        var data = new SkeletonDataAsset("chain");
        BoneData? parent = null;
        var wave = new AnimationClip("wave", 1f, true);
        for (var i = 0; i < bones; i++)
        {
            var bone = data.AddBone($"bone{i}", parent);
            bone.X = parent == null ? 0f : 10f;
            var slot = data.AddSlot($"slot{i}", bone, "a");
            var skin = data.DefaultSkin ?? data.AddSkin(SkeletonDataAsset.DefaultSkinName);
            skin.SetAttachment(slot.Index, "a", new RegionAttachment("a", "a") { Width = 8, Height = 8 });
            skin.SetAttachment(slot.Index, "b", new RegionAttachment("b", "b") { Width = 8, Height = 8 });
            wave.SetCurve(bone.Name, AnimatedProperty.RotationZ, AnimationCurve.Linear(0f, -10f, 1f, 10f));
            parent = bone;
        }
        wave.SetAttachmentKeys("slot0", (0f, "a"), (0.5f, "b"));
        wave.AddEvent(new AnimationEvent { Time = 0.25f, FunctionName = "step" });
        data.AddAnimation(wave);
        return data;
    }
}
