/*
 * Checks that actions can be copied, stored and listed by type. Two actions count as equal when
 * DataAssetJson writes the same text for both. EveryType builds the sequence that the clone test
 * copies and reads back, and that the label test walks by reflection to call the static methods of
 * each item's type. The debug info test stands apart and asks two actions about a real target from
 * ActionFixture.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Tweening;
using Game.UI.Actions;

namespace Game.Tests.UI;

public class ActionCloneTests
{
    // One of every type, each with a setting away from its default.
    private static ActionSequence EveryType()
    {
        GameActionTypes.RegisterAll();
        var nested = new ActionSequence(true) { loopTime_ = 2, loopType_ = LoopType.Incremental, ignoreTimeScale_ = false };
        nested.tweenList_.Add(new Action_Common_DelayTime { delayTime_ = 0.3f, ignoreTimeScale_ = false });
        // The order and number of items matter to the tests: the clone test casts item 0 to a
        // sequence and item 13 to Action_Common_PlaySoundEx, and the label test expects 20 labels.
        // Add new types at the end and raise that count.
        return new ActionSequence
        {
            easeAnimationCurve_ = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f, 2f, 2f)),
            actionEaseType_ = ActionBase.ActionEaseType.eAnimationCurve,
            tweenList_ =
            [
                nested,
                new Action_Common_CustomLog { logInfo = "hello" },
                new Action_SceneObject_ActivateOrDeActivate { reverseSet = true },
                new Action_Transform_Move { separateCoordinateAxis_ = true, axisType_ = AxisType.Z, position_ = new Vector3(1, 2, 3) },
                new Action_Transform_Rotate { rotation_ = new Vector3(0, 0, 45), useWorldCoordinate = true },
                new ActionScale { scale_ = new Vector3(2), from_ = true, easeType_ = Ease.OutBack },
                new Action_CanvasGroup_Fade { opacity_ = 0.25f, isParallel_ = true, parallelTime_ = 0.5f },
                new Action_Common_CreateWindow { layerName_ = "UI_PopUp", windowName_ = "UI_A" },
                new Action_Common_RemoveWindow { windowName_ = "UI_B" },
                new Action_Common_NotifyWindowRunOutAction { windowName_ = "UI_C" },
                new Action_Common_ChangeScene { scenePath_ = "Scene_PreLoad" },
                new Action_SceneObject_Destory { delayTime_ = 1.5f },
                new Action_Common_PlaySound { clip = "Audio/Sfx/ui_tap" },
                new Action_Common_PlaySoundEx { clips = ["a", "b"], mEffectByTimeScale_ = false },
                new Action_Common_HapticFeedback { splitStr_ = "--" },
                new Action_Common_RemoveOwnedWindow(),
                new Action_Common_NotifyRemoveOwnedWindow(),
                new Action_WindowCreateRemoveEventCall { parallelTime_ = 0.1f },
                new Action_Common_ChangeWindowVisibleStatus { isActive = true, isCurrentWindow = true },
                new ActionBase { delayTime_ = 2f },
            ],
        };
    }

    private static string Json(ActionBase action) => DataAssetJson.Serialize(action);

    [Fact]
    public void Clone_IsADeepCopyOfTheSameTypes_AndSurvivesTheAssetFormat()
    {
        var original = EveryType();
        // Taken before cloning, so it also shows whether Clone itself or a later change to the
        // clone altered the original.
        var before = Json(original);

        var clone = (ActionSequence)original.Clone();
        var back = DataAssetJson.Deserialize<ActionSequence>(before)!;

        Assert.Equal(before, Json(clone));
        Assert.Equal(before, Json(back));
        Assert.Equal(original.tweenList_.Select(a => a.GetType()), clone.tweenList_.Select(a => a.GetType()));
        // Equal text would also result if the clone's list held the very same action objects, so
        // the references are compared as well.
        for (var i = 0; i < original.tweenList_.Count; i++) Assert.NotSame(original.tweenList_[i], clone.tweenList_[i]);

        ((ActionSequence)clone.tweenList_[0]).tweenList_.Clear();
        ((Action_Common_PlaySoundEx)clone.tweenList_[13]).clips!.Add("c");
        clone.easeAnimationCurve_!.Keys = [];
        // By now the clone has lost its nested actions and its curve keys and has gained a clip.
        // Had any of these been shared with the original, its text would differ from the one taken
        // at the start.
        Assert.Equal(before, Json(original));
    }

    [Fact]
    public void EveryType_HasItsOwnLabelAndCreate()
    {
        var labels = EveryType().tweenList_.Select(a =>
        {
            var type = a.GetType();
            // GetMethod does not return static methods inherited from a base class, so each type
            // has to declare Create and GetActionTypeName itself; otherwise the lookup gives null
            // and the test throws.
            var created = type.GetMethod("Create")!.Invoke(null, null)!;
            Assert.IsType(type, created);
            return (string)type.GetMethod("GetActionTypeName")!.Invoke(null, null)!;
        }).ToList();

        // One label per list item, with the nested sequence counted and the outer one not. Two
        // types sharing a label would bring the count down to 19.
        Assert.Equal(20, labels.Distinct().Count());
        Assert.Contains("Transform/缩放行为", labels);
        Assert.Equal("序列行为", ActionSequence.GetActionTypeName());
    }

    [Fact]
    public void DebugInfo_IsGreenWhenTheActionCanWork()
    {
        using var f = new ActionFixture();
        var sb = new System.Text.StringBuilder();
        // The target has a transform but no CanvasGroup, so the scale is written in green and the
        // fade in red.
        new ActionScale().GetDebugInfo(sb, f.Target);
        new Action_CanvasGroup_Fade().GetDebugInfo(sb, f.Target);

        Assert.Equal(
            "<color=#00ff00>Game.UI.Actions.ActionScale(Transform/缩放行为)</color>" + Environment.NewLine +
            "<color=#ff0000>Game.UI.Actions.Action_CanvasGroup_Fade(CanvasGroup/透明度)</color>" + Environment.NewLine,
            sb.ToString());
    }
}
