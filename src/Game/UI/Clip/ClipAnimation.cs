/*
 * Holds the playback state and runs it through the component callbacks. Awake calls Initialize,
 * which loads the clip data, creates the mesh and copies the materials; Start then reapplies
 * stored skins. After that Update moves the clock in AdvanceFrame, and LateUpdate lets BuildMesh
 * draw the outcome. The two halves communicate through the current action and sequence ids and the
 * flags UpdateMesh_ and ForceUpdateMesh_, so code that changes the look under an unchanged frame
 * must set the second.
 */
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Clip;

/// <summary>
/// Plays a clip animation on its object: each frame advances the current action's sequences by
/// <see cref="TimeScale_"/> frames and, when the shown frame changes, rebuilds one mesh of textured quads (a
/// submesh per run of sprites on one texture) for the <see cref="MeshRenderer"/> beside it. A timeline may take
/// over the choice of frame (the override fields).
/// </summary>
public sealed partial class ClipAnimation : Component
{
    public ClipAnimationDataAsset? SourceClipAnimationDataAsset_;
    /// <summary>
    /// eHold stays on the current sequence, eNotCircle stops at the last one, and other values
    /// loop.
    /// </summary>
    public PlayType PlayType_;
    public bool FlipY_;
    /// <summary>
    /// Changing this alone does not switch the action; OnActionIDChanged copies it into
    /// CurrentActionID.
    /// </summary>
    public int ActionID;

    public int CurrentActionID_;
    public int CurrentSequenceID_;
    public int PreSequenceID_;
    /// <summary>
    /// Time spent in the current sequence, in units of TimeScale_ added per Update, not in seconds.
    /// </summary>
    public float CurrentSequenceDuration_;
    public float TimeScale_ = 1f;

    /// <summary>
    /// The override needs both ids at zero or more; -1 in either gives control back to the normal
    /// clock.
    /// </summary>
    public int OverrideActionID_ = -1;
    public int OverrideSequenceID_ = -1;
    public PlayType OverridePlayType_;
    public bool OverrideFlipY_;
    public bool UseOverrideFlip_;

    public bool PauseAnimation_;
    public bool IsPlayEndWhenNotCircle_;
    /// <summary>
    /// True from a successful Initialize until OnDestroy or a failed re-initialisation; BuildMesh
    /// does nothing while it is false.
    /// </summary>
    public bool valid;

    /// <summary>
    /// Frame the mesh was last built for, compared in BuildMesh to avoid rebuilding the same
    /// picture.
    /// </summary>
    public int PreFrameID_ = -1;
    public bool UpdateMesh_ = true;
    public bool ForceUpdateMesh_;

    public MeshFilter? MeshFilter_;
    public MeshRenderer? MeshRenderer_;
    public ClipAnimationData? ClipAnimationData_;
    /// <summary>
    /// A copy of the asset's list, indexed by texture, so skins change this instance and not the
    /// asset.
    /// </summary>
    public List<Material?> RunningMaterialList_ = [];
    public float ZSpacing_;
    public Dictionary<int, int> SuitChangeDic_ = [];

    /// <summary>Called once when a play-once run reaches its last sequence.</summary>
    public Action? OnPlayOverWhenNotCircle;

    /// <summary>
    /// Shared by all instances for unused submeshes, so nothing may be added to it.
    /// </summary>
    public static readonly List<int> EmptySubMesh = [];
    private static readonly Dictionary<int, float> _staticSinDic = [];
    private static readonly Dictionary<int, float> _staticCosDic = [];
    private static readonly List<int> _actionList = [];

    private readonly GrowBuffer<Vector3> _vertexBuffer = new(4);
    private readonly GrowBuffer<Vector2> _uvBuffer = new(4);
    private readonly GrowBuffer<Color32> _colorBuffer = new(4);
    private readonly GrowBuffer<Material?> _materialBuffer = new(1);
    /// <summary>
    /// Grows to the largest number of runs met so far and may hold more lists than the current
    /// frame draws.
    /// </summary>
    private readonly List<List<int>> _submeshes = [];
    /// <summary>
    /// Texture index of each drawn submesh, in the same order as _submeshes.
    /// </summary>
    private readonly List<int> _materialIndexBuffer = [];
    private Mesh? _mesh;

    public ClipAnimationDataAsset? ClipAnimationDataAsset_
    {
        get => SourceClipAnimationDataAsset_;
        set
        {
            if (ReferenceEquals(value, SourceClipAnimationDataAsset_)) return;
            SourceClipAnimationDataAsset_ = value;
            PreFrameID_ = -1;
            CurrentSequenceDuration_ = 0f;
            CurrentActionID_ = 0;
            CurrentSequenceID_ = 0;
            ForceUpdateMesh_ = true;
            PauseAnimation_ = false;
            IsPlayEndWhenNotCircle_ = false;
            // Stored skins refer to texture positions of the old asset and mean nothing for the
            // new one.
            SuitChangeDic_.Clear();
            _materialBuffer.Clear();
            // Initialize leaves this field alone when the new asset yields no data, so without the
            // reset the old clip would keep advancing.
            ClipAnimationData_ = null;
            // Overwriting is required, because valid may still be true from the previous asset.
            Initialize(true);
        }
    }

    /// <summary>
    /// Setting it restarts playback even when the action is the same; PlayAction offers the check
    /// that avoids this.
    /// </summary>
    public int CurrentActionID
    {
        get => CurrentActionID_;
        set
        {
            CurrentActionID_ = value;
            CurrentSequenceDuration_ = 0f;
            CurrentSequenceID_ = 0;
            ForceUpdateMesh_ = true;
            PauseAnimation_ = false;
            IsPlayEndWhenNotCircle_ = false;
        }
    }

    public void PlayAction(int actionID, bool doSameActionCheck) => PlayAction(actionID, doSameActionCheck, 0, 0f);

    public void PlayAction(int actionID, bool doSameActionCheck, int sequenceID, float sequenceDuration)
    {
        // On a match the sequence and duration arguments are ignored too, and the running playback
        // goes on undisturbed, paused or not.
        if (doSameActionCheck && actionID == CurrentActionID_) return;
        Play(actionID, sequenceID, sequenceDuration);
    }

    public void PlayAction(int actionID, PlayType playType, bool doSameActionCheck) =>
        PlayAction(actionID, playType, doSameActionCheck, 0, 0f);

    public void PlayAction(int actionID, PlayType playType, bool doSameActionCheck, int sequenceID, float sequenceDuration)
    {
        // The same action with another play type counts as a change and starts again.
        if (doSameActionCheck && actionID == CurrentActionID_ && playType == PlayType_) return;
        PlayType_ = playType;
        Play(actionID, sequenceID, sequenceDuration);
    }

    private void Play(int actionID, int sequenceID, float sequenceDuration)
    {
        CurrentActionID_ = actionID;
        CurrentSequenceID_ = sequenceID;
        // A start value above zero shortens the first sequence: 2 of a duration of 5 leaves 3 at a
        // TimeScale_ of 1.
        CurrentSequenceDuration_ = sequenceDuration;
        ForceUpdateMesh_ = true;
        PauseAnimation_ = false;
        IsPlayEndWhenNotCircle_ = false;
    }

    public void SetPlayType(PlayType playType) => PlayType_ = playType;
    public PlayType GetPlayType() => PlayType_;
    public int GetCurrentActionID() => CurrentActionID_;
    public int GetCurrentSequenceID() => CurrentSequenceID_;
    public float GetCurrentSequenceDuration() => CurrentSequenceDuration_;
    public ClipAnimationData? GetClipAnimationData() => ClipAnimationData_;

    public void SetFlipY(bool flip) => FlipY_ = flip;
    public bool IsFlipY() => FlipY_;

    public void SetOverrideFlipY(bool flip)
    {
        OverrideFlipY_ = flip;
        ForceUpdateMesh_ = true;
        UseOverrideFlip_ = true;
    }

    public bool GetOverrideFlipY() => OverrideFlipY_;
    public void DisableOverrideFlipY() => UseOverrideFlip_ = false;

    public void SetOverrideActionData(int overrideAction, int overrideSequence, PlayType playType)
    {
        OverrideActionID_ = overrideAction;
        OverrideSequenceID_ = overrideSequence;
        OverridePlayType_ = playType;
        ForceUpdateMesh_ = true;
    }

    /// <summary>
    /// The normal ids were left untouched during the override, so playback continues from where it
    /// stood; the forced rebuild brings that frame back.
    /// </summary>
    public void DisableOverrideActionData()
    {
        OverrideActionID_ = -1;
        OverrideSequenceID_ = -1;
        ForceUpdateMesh_ = true;
    }

    public string GetSortingLayerName() => MeshRenderer_ != null ? MeshRenderer_.SortingLayerName : string.Empty;

    public void SetSortingLayerName(string name)
    {
        if (MeshRenderer_ != null) MeshRenderer_.SortingLayerName = name;
    }

    public int GetOrderInLayer() => MeshRenderer_?.SortingOrder ?? 0;

    public void SetOrderInLayer(int order)
    {
        if (MeshRenderer_ != null) MeshRenderer_.SortingOrder = order;
    }

    public void Pause() => PauseAnimation_ = true;
    public void Resume() => PauseAnimation_ = false;
    public bool IsPause() => PauseAnimation_;

    public void Initialize(bool overwrite)
    {
        if (valid && !overwrite) return;
        MeshFilter_ ??= SceneObject.GetComponent<MeshFilter>();
        if (MeshFilter_ != null) MeshFilter_.Mesh = null;
        // Stays false if the data cannot be had, which leaves the component without a mesh and
        // BuildMesh idle.
        valid = false;
        MeshRenderer_ = SceneObject.GetComponent<MeshRenderer>();
        if (MeshRenderer_ is { Enabled: true }) MeshRenderer_.SharedMaterials = [];
        var asset = SourceClipAnimationDataAsset_;
        var data = asset?.GetClipAnimationData(false);
        if (asset == null || data == null) return;
        ClipAnimationData_ = data;
        valid = true;
        MeshFilter_ = SceneObject.GetComponent<MeshFilter>();
        MeshRenderer_ = SceneObject.GetComponent<MeshRenderer>();
        _mesh = new Mesh { Name = asset.Name };
        if (MeshFilter_ != null) MeshFilter_.Mesh = _mesh;
        // The fresh copy drops applied skins, which is why Start runs RefreshSuit for the stored
        // ones.
        RunningMaterialList_ = [.. asset.SourceMaterialList_];
        ForceUpdateMesh_ = true;
        // Builds at once, so the first frame does not wait for LateUpdate.
        BuildMesh();
    }

    /// <summary>Empties the vertex, colour and uv buffers.</summary>
    public void Begin()
    {
        _vertexBuffer.Clear();
        _colorBuffer.Clear();
        _uvBuffer.Clear();
    }

    protected override void Awake() => Initialize(false);

    protected override void Start()
    {
        foreach (var key in SuitChangeDic_.Keys.ToArray()) RefreshSuit(key);
    }

    protected override void Update() => AdvanceFrame();

    protected override void LateUpdate() => BuildMesh();

    protected override void OnDestroy() => valid = false;

    private void AdvanceFrame()
    {
        // The clock stands still while an override chooses the frame.
        if (OverrideActionID_ >= 0 && OverrideSequenceID_ >= 0) return;
        if (PauseAnimation_ || ClipAnimationData_ is not { } data) return;
        CurrentSequenceDuration_ += TimeScale_;
        // An action outside the data has no sequence to time.
        if (CurrentActionID_ < 0 || CurrentActionID_ >= data.GetActionCount()) return;
        var d = data.GetSequenceDuration(data.GetSequenceIndex(CurrentActionID_, CurrentSequenceID_));
        if (d < 0) return;
        // With a duration of 3 and a TimeScale_ of 1, two updates end here and the third moves on.
        if (CurrentSequenceDuration_ < d)
        {
            UpdateMesh_ = false;
            return;
        }
        // The excess is dropped, not carried over, and one update moves at most one sequence:
        // duration 3 at a TimeScale_ of 2 reaches 4 on the second update and restarts at 0.
        CurrentSequenceDuration_ = 0f;
        PreSequenceID_ = CurrentSequenceID_;
        CurrentSequenceID_++;
        var count = data.GetActionSequenceCount(CurrentActionID_);
        switch (PlayType_)
        {
            case PlayType.eHold:
                // Undoes the increment above, so the held sequence just restarts its timer.
                CurrentSequenceID_ = PreSequenceID_;
                break;
            case PlayType.eNotCircle:
                // Reached when the last sequence has run its full duration, not when it first
                // appears. With 3 sequences the id goes from 2 to 3 and is set back to 2, which
                // stays on screen.
                if (CurrentSequenceID_ >= count)
                {
                    CurrentSequenceID_ = Math.Max(0, count - 1);
                    if (!IsPlayEndWhenNotCircle_)
                    {
                        // Set before the callback, so a callback that starts another action can
                        // clear it again. While it stays set, later passes do not call back.
                        IsPlayEndWhenNotCircle_ = true;
                        if (OnPlayOverWhenNotCircle != null)
                        {
                            // An exception from the callback is logged, so the rest of this update
                            // still runs.
                            try { OnPlayOverWhenNotCircle(); }
                            catch (Exception e) { EngineLog.Exception(e); }
                        }
                    }
                }
                break;
            default:
                // Wraps to the start: with 3 sequences, 3 becomes 0. The test for an empty action
                // avoids a division by zero.
                CurrentSequenceID_ = count > 0 ? CurrentSequenceID_ % count : 0;
                break;
        }
        // A held or single-sequence action does not change its id, so no rebuild is requested.
        if (CurrentSequenceID_ != PreSequenceID_) UpdateMesh_ = true;
    }
}
