namespace Game.State;

/// <summary>Ranking turn themes: weekday types 0-6, two markers, festival types from 100. The save keeps the name.</summary>
public enum RankingType
{
    eRank_Yuanbao = 0,
    eRank_Panda = 1,
    eRank_Chieseknot = 2,
    eRank_Foldingfan = 3,
    eRank_Petard = 4,
    eRank_Carp = 5,
    eRank_Fu = 6,
    eNormalCount = 7,
    eSplit = 99,
    eRank_Caishen = 100,
    eRank_Helian = 101,
    eRank_Nian = 102,
    eRank_Chocolate = 103,
    eRank_Rose = 104,
    eRank_Cupid = 105,
    Event_Egg = 106,
    Event_Rabbit = 107,
    Event_lily = 108,
}
