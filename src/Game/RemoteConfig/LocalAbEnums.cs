namespace Game.RemoteConfig;

// The value enumerations of the local A/B tables; the asset stores them as these numbers.

/// <summary>The normal level from which travel opens: the number is the level.</summary>
public enum JourneyOpenLevel
{
    eJourneyOpen30 = 30,
    eJourneyOpen20 = 20,
}

/// <summary>The normal level from which the ranking opens: the number is the level.</summary>
public enum RankOpenLevel
{
    eRankOpenLevel20 = 20,
    eRankOpenLevel15 = 15,
    eRankOpenLevel9 = 9,
}

public enum ItemFaceType
{
    eSimple = 0,
    eClassics = 1,
    ePoker = 2,
    ePanda = 3,
    eWeather = 4,
}

public enum BackGroundType
{
    mDefault = 0,
    eRed = 1,
    eBlue = 2,
    eGrain = 3,
    eLnkWash = 4,
}

/// <summary>The random A/B value lists.</summary>
public enum LocalRandomABType
{
    eBxid = 0,
    eBxid_ios = 1,
    eNewLevelStrategyID = 2,
}

public enum TagQuestionnaireConditionType
{
    StartGamePop = 0,
    LevelPop = 1,
    DayLeavePop = 2,
}
