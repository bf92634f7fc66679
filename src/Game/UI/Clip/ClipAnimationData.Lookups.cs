/*
 * Answers a player's questions about a decoded animation by index, using the arrays that ReadData
 * fills. A lookup runs from action to sequence to frame, then through the frame's sprite range to
 * each sprite's module, and from there to an image and a rectangle. Action and sequence lookups
 * mostly return 0 or −1 for an id outside the data, while the frame, sprite, module and transform
 * getters index directly, so callers pass only indices obtained from earlier steps.
 */
using System.Numerics;
using Engine;

namespace Game.UI.Clip;

public sealed partial class ClipAnimationData
{
    public int GetActionCount() => ActionCount_;

    public int GetActionSequenceCount(int actionID) =>
        actionID < 0 || actionID >= ActionSequenceCountArray_.Length ? 0 : ActionSequenceCountArray_[actionID];

    public int GetActionSequenceOffset(int actionID) =>
        actionID < 0 || actionID >= ActionSequenceCountArray_.Length ? 0 : ActionSequenceOffsetArray_[actionID];

    /// <summary>
    /// Unlike GetFrameID this checks nothing, so the action must exist; the result is a position in
    /// the flat sequence arrays, such as GetSequenceDuration takes.
    /// </summary>
    public int GetSequenceIndex(int actionID, int sequenceID) => ActionSequenceOffsetArray_[actionID] + sequenceID;

    /// <summary>Frames the sequence lasts; −1 outside the data.</summary>
    public int GetSequenceDuration(int seqID) =>
        seqID < 0 || seqID >= SequenceDurationArray_.Length ? -1 : SequenceDurationArray_[seqID];

    /// <summary>The frame shown by a sequence of an action; −1 outside the data.</summary>
    public int GetFrameID(int actionID, int sequenceID)
    {
        if (actionID < 0 || actionID >= ActionCount_) return -1;
        // The bound below is the whole sequence list, not this action's share, so callers keep
        // sequenceID under GetActionSequenceCount.
        var index = ActionSequenceOffsetArray_[actionID] + sequenceID;
        return index < 0 || index >= SequenceFrameIndexArray_.Length ? -1 : SequenceFrameIndexArray_[index];
    }

    /// <summary>
    /// The frame shown <paramref name="adIndex"/> frames into an action (wrapped by its total when looping); past the
    /// end, the last sequence's frame.
    /// </summary>
    public int GetFrameIDByAdditiveDuration(int action, int adIndex, bool circlePlay)
    {
        if (action < 0 || action >= ActionCount_) return -1;
        var total = ActionTotalDurationArray_[action];
        // A total of 0 would make the remainder divide by zero, so it skips wrapping.
        if (circlePlay && total != 0) adIndex %= total;
        var count = ActionSequenceCountArray_[action];
        if (count == 0) return -1;
        var first = ActionSequenceOffsetArray_[action];
        // Each sequence covers the half-open span from start to start + d. With durations 3, 2 and
        // 4, adIndex 4 falls in the second span (3 to 5); adIndex 10 wraps to 1 when looping and
        // gives the first sequence, otherwise the last.
        var start = 0;
        for (var s = 0; s < count; s++)
        {
            var d = SequenceDurationArray_[first + s];
            if (adIndex >= start && adIndex < start + d) return GetFrameID(action, s);
            start += d;
        }
        return GetFrameID(action, count - 1);
    }

    public int GetFrameSpriteCount(int frameID) => FrameSpriteCountArray_[frameID];

    public int GetFrameSpriteOffset(int frameID) => FrameSpriteOffsetArray_[frameID];

    public int GetSpriteFlip(int spriteIndex) => SpriteFlipArray_[spriteIndex];

    public Vector2 GetSpritePosition(int spriteIndex) => SpritePositionArray_[spriteIndex];

    /// <summary>The sprite's transform index, −1 for none.</summary>
    public int GetSpriteExDataIndex(int spriteIndex) => SpriteRotateIndexArray_[spriteIndex];

    public int GetSpriteModuleID(int spriteIndex) => SpriteModuleArray_[spriteIndex];

    public int GetModuleImageIndex(int moduleIndex) => ModuleMappingTextureIndexArray_[moduleIndex];

    public Rect GetModuleRect(int moduleIndex) => ModuleRectArray_[moduleIndex];

    public int GetTransformRotation(int index) => TransformRotationArray_[index];

    public float GetTransformScaleX(int index) => TransformScaleXArray_[index];

    public float GetTransformScaleY(int index) => TransformScaleYArray_[index];

    public Color GetTransformColor(int index) => TransformColorArray_[index];

    public string GetSourceImageName(int imageIndex) => SourceTextureNamesArray_[imageIndex];
}
