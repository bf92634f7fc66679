/*
 * Carries the travel level's state between the running game, this snapshot and the legacy record.
 * RefreshData captures the type-specific data from GameManager, while RefreshLevelBaseData
 * separately takes the level index, so a full capture needs both. SaveData and LoadData then move
 * everything to and from the record's Travel fields, with TravelSaveFlag marking that the record
 * holds a snapshot. Collections are copied at each step, so later play does not alter what was
 * captured.
 */
using Game.State;
using Game.Travel;

namespace Game.Levels.Snapshots;

/// <summary>The travel level's snapshot; a loaded one puts its level back into the travel manager.</summary>
public sealed class ActivityStorage : AbstractActivityStorage
{
    /// <summary>A fresh snapshot of the running travel level: the core, then what its level type keeps.</summary>
    public override void RefreshData()
    {
        // The base call empties the shared collections and sets both state flags, which lets a
        // later SaveData go through.
        base.RefreshData();
        mTargetCollectFaceCount_ = [];
        mTravelFlipCardFaceDataDic = [];
        mTravelFlipCardFaceList = [];
        mTravelSpecialCardUniqueID = [];
        var game = GameManager.Instance;
        mTravelLevelType = game.mCurTravelLevelType;
        // Just the running type's data is copied; the collections of the other types stay empty
        // from the reset above.
        switch (mTravelLevelType)
        {
            case GameManager.TravelLevelType.eFaceCollect:
                mMahjongFaceType = game.mTravelMahjongFaceType;
                mTargetCollectFaceCount_ = new(game.mTargetCollectFaceCount);
                break;
            case GameManager.TravelLevelType.eFlipCard:
                mTravelFlipCardFaceDataDic = new(game.mTravelFlipCardFaceDataDic);
                mTravelFlipCardFaceList = [.. game.mTravelFlipCardFaceList];
                break;
            case GameManager.TravelLevelType.eRelateUnlock:
                mTravelSpecialCardUniqueID = [.. game.mTravelSpecialCardUniqueID];
                break;
        }
    }

    public override void RefreshLevelBaseData() => mLevelIndex = TravelManagerFactory.GetInstance.TravelLevelConfigIndex;

    public override void SaveData(LegacyGameSaver saver)
    {
        // With no snapshot held, the record is left untouched, its TravelSaveFlag included.
        if (!SaveState) return;
        CopyCoreTo(out saver.TravelLevelIndex, out saver.TravelGroupSaveDataIds, out saver.TravelEliminatedItems,
            out saver.TravelEliminatedFacialFaces, out saver.TravelEliminatedFlowerFaces, out saver.TravelFacialFaces, out saver.TravelFlowerFaces);
        saver.TravelLevelType = mTravelLevelType;
        saver.TravelMahjongFaceType = mMahjongFaceType;
        saver.TravelTargetCollectFaceCounts = new(mTargetCollectFaceCount_);
        saver.TravelFlipCardFaces = new(mTravelFlipCardFaceDataDic);
        saver.TravelFlipCardFaceList = [.. mTravelFlipCardFaceList];
        saver.TravelSpecialCardIds = [.. mTravelSpecialCardUniqueID];
        // LoadData checks this flag before reading any other Travel field, so a field added to the
        // snapshot must be copied in both methods.
        saver.TravelSaveFlag = true;
    }

    public override void LoadData(LegacyGameSaver saver)
    {
        if (!saver.TravelSaveFlag)
        {
            // Clearing SaveState alone marks the snapshot as not held; the other fields keep their
            // earlier content and should not be read as loaded data.
            SaveState = false;
            return;
        }
        // This call also sets SaveState to true, but leaves SecondLoadState as it was.
        CopyCoreFrom(saver.TravelLevelIndex, saver.TravelGroupSaveDataIds, saver.TravelEliminatedItems,
            saver.TravelEliminatedFacialFaces, saver.TravelEliminatedFlowerFaces, saver.TravelFacialFaces, saver.TravelFlowerFaces);
        mTravelLevelType = saver.TravelLevelType;
        mMahjongFaceType = saver.TravelMahjongFaceType;
        mTargetCollectFaceCount_ = new(saver.TravelTargetCollectFaceCounts);
        mTravelFlipCardFaceDataDic = new(saver.TravelFlipCardFaces);
        mTravelFlipCardFaceList = [.. saver.TravelFlipCardFaceList];
        mTravelSpecialCardUniqueID = [.. saver.TravelSpecialCardIds];
        // The reverse of RefreshLevelBaseData: without it the travel manager would keep its own
        // index while the snapshot describes another level.
        TravelManagerFactory.GetInstance.TravelLevelConfigIndex = mLevelIndex;
    }
}
