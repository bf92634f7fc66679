namespace Game.State;

/// <summary>The combine effect template of one ranking theme.</summary>
public sealed class RankEffectData
{
    public RankingType mRankingType;
    public string mRankEffect_ = "";
}
