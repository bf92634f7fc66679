using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Levels.Authoring;

/// <summary>One tile of the older collect mode: its neighbours, its face and whether it was collected; it remembers where it settled.</summary>
public sealed class LuckyBoxMatchItem : Component
{
    // Layout groups place the tile over the first frames; the place after them is the one to return to.
    public const int SettleFrames = 5;

    public int mUniqueID;
    public List<LuckyBoxMatchItem> mHighLevelItem = [];
    public List<LuckyBoxMatchItem> mLowLevelItem = [];
    public bool mCollected;
    public string mCurFaceStr = string.Empty;
    public Image? mFaceImage;
    public Button? mButton;
    public Image? mFaceBackImage;
    public Vector3 mSrcPosition;
    public bool mCanCollect;
    public bool mEliminated;

    protected override void Awake()
    {
        mFaceImage = SceneObject.GetComponent<Image>();
        mButton = SceneObject.GetComponent<Button>();
    }

    protected override void Start() => StartRoutine(StoreSettledPosition());

    private IEnumerator StoreSettledPosition()
    {
        for (var i = 0; i < SettleFrames; i++) yield return null;
        mSrcPosition = Transform.Position;
    }

    public void ResetToSrcPosition() => Transform.Position = mSrcPosition;
}
