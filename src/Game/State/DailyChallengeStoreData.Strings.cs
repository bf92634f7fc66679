namespace Game.State;

public sealed partial class DailyChallengeStoreData
{
    /// <summary>Replaces the won days from their text form; an empty text changes nothing.</summary>
    public void SetCompleteDayList(string? text)
    {
        if (DailyChallengeStrings.ParseList(text) is { } days) CompleteDayList = days;
    }

    public void SetCompleteMonthList(string? text)
    {
        if (DailyChallengeStrings.ParseList(text) is { } months) CompleteMonthList = months;
    }

    public void SetIsGetRewardList(string? text)
    {
        IsGetRewardList ??= new();
        DailyChallengeStrings.ParseRewards(text, IsGetRewardList);
    }
}
