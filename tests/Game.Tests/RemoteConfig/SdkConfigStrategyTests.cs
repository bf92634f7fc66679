/*
 * Starts the hub on the shipped remote lists and checks whether a win changes the question
 * strategy in use. StartHub sets the first-install version, which decides the mode here: 3.2.0
 * gives SDK A/B mode and 3.0.0 local mode. Both tests then report a win of normal level 20; the
 * first expects a rebuilt strategy, the second the same object as before.
 */
using Game.Board.Model;
using Game.Levels;
using Game.Sdk;
using Game.State;
using Game.Strategies.Questions;
using Game.Tests.Levels;

namespace Game.Tests.RemoteConfig;

/// <summary>The shipped remote lists through the hub's start-up for a player in SDK A/B mode, and a tag change rebuilding a family.</summary>
public sealed class SdkConfigStrategyTests : IDisposable
{
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    private GameModuleManager StartHub(string firstInstall)
    {
        _f.FirstInstall(firstInstall);
        // The facade is in place before the hub's modules start, so they find the shipped texts.
        // The store data routine is stepped before the module routine is started.
        VonzaSDKManager.Instance = new SdkConfigServed(SdkConfigManagerTests.ShippedAbTexts());
        VonzaSDKManager.Instance.Initialize(null);
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        _f.Store.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        _f.Store.Host.Step(2);
        return hub;
    }

    // The fixture has no theme or level tables; only the remote lists and the strategy builds are judged here.
    private static bool RemoteOrStrategyError(string line) =>
        line.Contains("SDKAB", StringComparison.Ordinal) || line.Contains("[Strategy]", StringComparison.Ordinal);

    [Fact]
    public void InSdkMode_TheFamiliesStartOnTheShippedDefaultRows_AndTheTwentiethWinRebuildsTheQuestionStrategy()
    {
        var hub = StartHub("3.2.0");
        var strategies = hub.StrategyManager!;
        Assert.True(strategies.useSDKAB);
        // Without this check the later type assertion could pass with no rebuild at all.
        Assert.IsNotType<QuestionStrategy57>(strategies.QuestionInfoStrategy);
        Assert.DoesNotContain(_f.Errors, RemoteOrStrategyError);

        hub.SDKConfigManager!.OnGameWin(new LevelPlayData { GameMode = GameMode.Normal, Level = 20 });

        Assert.IsType<QuestionStrategy57>(strategies.QuestionInfoStrategy);
        Assert.Contains(_f.Log.Lines, l => l.Message.StartsWith("QuestionInfoStrategyData is Set: ", StringComparison.Ordinal)
            && l.Message.Contains("\"StrategyId\":57", StringComparison.Ordinal));
        Assert.DoesNotContain(_f.Errors, RemoteOrStrategyError);
    }

    [Fact]
    public void InLocalMode_ATagChange_RebuildsNothing()
    {
        var hub = StartHub("3.0.0");
        var strategies = hub.StrategyManager!;
        // Taken before the win, so that comparing references also catches a rebuild into an equal
        // strategy.
        var before = strategies.QuestionInfoStrategy;

        hub.SDKConfigManager!.OnGameWin(new LevelPlayData { GameMode = GameMode.Normal, Level = 20 });

        Assert.False(strategies.useSDKAB);
        Assert.Same(before, strategies.QuestionInfoStrategy);
    }
}
