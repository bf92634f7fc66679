using Engine.Rendering;

namespace Game.Travel;

/// <summary>The travel activity as the board reads it; closed until the activity lands.</summary>
public partial class TravelManager
{
    public int CurLvIndex { get; set; }
    public bool IsMaxLv { get; set; }

    public virtual bool IsTravelOpening() => false;

    /// <summary>The daily quests may offer travel wins: a season is open with more than 6 levels to go.</summary>
    public virtual bool IsShowDailyQuest() => false;

    /// <summary>The level index is in the season's hard-level list.</summary>
    public virtual bool IsHardLevel(int levelIndex) => false;

    public virtual int FestivalFaceCount() => 0;

    public virtual void AddTravelLevelProgress() => CurLvIndex++;

    public virtual Sprite? GetTravelTileFaceSprite() => null;

    public virtual Sprite? GetStepCardFace(int step) => null;
}
