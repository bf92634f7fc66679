/*
 * Changes the look of single textures by swapping entries of RunningMaterialList_, this instance's
 * copy of the asset's materials. SuitChangeDic_ remembers the skin chosen per texture, so
 * RefreshSuit can apply it again after the list was refilled. Changes become visible through
 * ForceUpdateMesh_, since the frame itself stays the same. The remaining methods answer editor
 * changes and queries.
 */
namespace Game.UI.Clip;

public sealed partial class ClipAnimation
{
    /// <summary>Draws texture <paramref name="suitPositionIndex"/> with skin <paramref name="suitChangeIndex"/> (negative: its source material).</summary>
    public void SetSuit(int suitPositionIndex, int suitChangeIndex)
    {
        var asset = SourceClipAnimationDataAsset_;
        if (asset == null) return;
        if (suitChangeIndex < 0)
        {
            // The negative index is stored as it is, so GetSuit returns it and RefreshSuit goes
            // back to the source material.
            SuitChangeDic_[suitPositionIndex] = suitChangeIndex;
            UseMaterial(suitPositionIndex, SourceMaterial(asset, suitPositionIndex));
        }
        else if (asset.SuitMaterialsDic_.TryGetValue(suitPositionIndex, out var skins) && suitChangeIndex < skins.Count)
        {
            // Reached for an existing skin; an index beyond the list leaves both the stored choice
            // and the material as they were.
            SuitChangeDic_[suitPositionIndex] = suitChangeIndex;
            UseMaterial(suitPositionIndex, skins[suitChangeIndex]);
        }
        ForceUpdateMesh_ = true;
    }

    /// <summary>The stored skin of a texture, −1 when none.</summary>
    public int GetSuit(int suitIndex) => SuitChangeDic_.TryGetValue(suitIndex, out var change) ? change : -1;

    /// <summary>
    /// Applies the stored choice without changing it. A skin the asset does not have falls back to
    /// the source material.
    /// </summary>
    public void RefreshSuit(int suitIndex)
    {
        var asset = SourceClipAnimationDataAsset_;
        if (asset != null)
        {
            var change = GetSuit(suitIndex);
            var material = change >= 0 && asset.SuitMaterialsDic_.TryGetValue(suitIndex, out var skins) && change < skins.Count
                ? skins[change]
                : SourceMaterial(asset, suitIndex);
            UseMaterial(suitIndex, material);
        }
        ForceUpdateMesh_ = true;
    }

    /// <summary>
    /// The stored keys say which materials to put back, so the dictionary is cleared after the
    /// loop.
    /// </summary>
    public void ClearAllSuitInfo()
    {
        var asset = SourceClipAnimationDataAsset_;
        if (asset != null)
            foreach (var key in SuitChangeDic_.Keys)
                UseMaterial(key, SourceMaterial(asset, key));
        SuitChangeDic_.Clear();
        ForceUpdateMesh_ = true;
    }

    private static Engine.UI.Material? SourceMaterial(ClipAnimationDataAsset asset, int index) =>
        index >= 0 && index < asset.SourceMaterialList_.Count ? asset.SourceMaterialList_[index] : null;

    private void UseMaterial(int index, Engine.UI.Material? material)
    {
        if (index >= 0 && index < RunningMaterialList_.Count) RunningMaterialList_[index] = material;
    }

    // Editor conveniences.
    public void OnFilpYChanged() => ForceUpdateMesh_ = true;

    /// <summary>
    /// Goes through the property, so the action restarts from its first sequence.
    /// </summary>
    public void OnActionIDChanged() => CurrentActionID = ActionID;

    public void OnCurrentSequenceIDChanged()
    {
        if (PlayType_ == PlayType.eHold) ForceUpdateMesh_ = true;
    }

    public bool IsShowSequenceIDInInspector() => PlayType_ == PlayType.eHold;

    /// <summary>
    /// Gives the highest valid sequence index, not a count: 5 sequences give 4, and none, or no
    /// data, gives 0.
    /// </summary>
    public int GetCurrentSequenceMaxValue()
    {
        var data = SourceClipAnimationDataAsset_ == null ? null : ClipAnimationData_;
        var count = data?.GetActionSequenceCount(CurrentActionID_) ?? 0;
        return count > 0 ? count - 1 : 0;
    }

    /// <summary>
    /// Returns one static list that each call refills, whichever instance asks; copy it to keep the
    /// result.
    /// </summary>
    public List<int> GetAllActionList()
    {
        _actionList.Clear();
        var count = ClipAnimationData_?.GetActionCount() ?? 0;
        for (var i = 0; i < count; i++) _actionList.Add(i);
        return _actionList;
    }

    public void ZSpacingChanged() { }
}
