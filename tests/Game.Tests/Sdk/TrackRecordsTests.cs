/*
 * Checks two kinds of tracking data: the holders that CreateTrackFactory makes and the record kept
 * by ExceptionDataManager. The Creations table pairs the expected ending of a type name with a
 * factory call, and one theory runs the same reflection checks over its rows. The exception test
 * builds a GameTestHost first and then asks the manager singleton for its data before and after
 * two refreshes.
 */
using Game.Sdk;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

public sealed class TrackRecordsTests
{
    public static TheoryData<string, Func<CreateTrackFactory, object>> Creations => new()
    {
        { "AppStart", f => f.CreatAppStart() },
        { "NormalGame", f => f.CreatNormalGame() },
        { "JourneyGame", f => f.CreatJourneyGame() },
        { "DailyGame", f => f.CreatDailyGame() },
        { "Task_Click", f => f.CreateTask_Click() },
        { "Task_Complete", f => f.CreateTask_Complete() },
        { "Leaderboard_Click", f => f.CreateLeaderboard_Click() },
        { "Leaderboard_Complete", f => f.CreateLeaderboard_Complete() },
        { "Video", f => f.CreatVideo() },
        { "Exception", f => f.CreateException() },
        { "Inter", f => f.CreateInter() },
        { "Option", f => f.CreateOption() },
        { "Button", f => f.CreateButton() },
    };

    [Theory]
    [MemberData(nameof(Creations))]
    public void AFreshFactory_MakesADistinctEmptyHolderEachTime(string kind, Func<CreateTrackFactory, object> create)
    {
        var factory = new CreateTrackFactory();

        var first = create(factory);
        var second = create(factory);

        Assert.NotSame(first, second);
        Assert.EndsWith(kind, first.GetType().Name);
        // Reflection covers the public properties without naming them, so one added to a holder is
        // checked too.
        var texts = first.GetType().GetProperties().Select(p => p.GetValue(first)).ToList();
        // Assert.All passes on an empty list, so this line keeps a holder without public
        // properties from passing unnoticed.
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.Equal(string.Empty, t));
    }

    [Fact]
    public void TheExceptionStore_HoldsNothingUntilRefreshed_ThenTheLastTexts()
    {
        using var game = new GameTestHost();
        var store = ExceptionDataManager.GetInstance()!;
        Assert.Null(store.GetExceptionData());

        store.RefreshExceptionData("a", "b");
        var data = store.GetExceptionData();
        Assert.Equal(("a", "b"), (data?.ExceptionContent, data?.ExceptionType));

        store.RefreshExceptionData("c", "d");
        // The second refresh writes into the object already handed out, so a caller that kept the
        // first reference now reads "c" and "d".
        Assert.Same(data, store.GetExceptionData());
        Assert.Equal(("c", "d"), (data!.ExceptionContent, data.ExceptionType));
    }
}
