/*
 * Checks the named integer variables that the game keeps in a shared manager. A helper starts the
 * manager from a small asset with two variables, and tests then read, write and listen by name.
 * Change callbacks land in a list of name and value pairs.
 */
using Game.Core.Config;

namespace Game.Tests.Core;

public class GameVariablesTests : IDisposable
{
    private readonly Engine.Hosting.HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private readonly List<(string, int)> _heard = [];

    private GameVariablesManager Manager()
    {
        // "coins" has default 1 but a current value of 50, so reading 1 after the start proves
        // that the stored value was reset.
        var asset = new GameVariablesAsset
        {
            mDatas_ =
            [
                new GameVariable("coins", 1, GameVariable.GameVariableType.eGloble) { mValue_ = 50 },
                new GameVariable("stars", 0, GameVariable.GameVariableType.eLocal),
            ],
        };
        var manager = GameVariablesManager.GetInstance()!;
        manager.InitWhenEngineStart(asset);
        return manager;
    }

    private void Heard(string name, int value) => _heard.Add((name, value));

    [Fact]
    public void Start_ResetsToDefaults_AndUnknownNamesReadZero()
    {
        var m = Manager();
        Assert.Equal(1, m.GetVariableValue("coins"));
        Assert.Equal(0, m.GetVariableValue("missing"));
        Assert.False(m.SetVariableValue("missing", 3));
        Assert.False(m.ChangeVariableValue("missing", 3));
    }

    [Fact]
    public void SetAndChange_NotifyEveryTime()
    {
        var m = Manager();
        m.RegisterVariableChangedCallback("coins", Heard);
        m.SetVariableValue("coins", 1);          // unchanged value still notifies
        // The callback gets the resulting value, 1 - 3 = -2, not the change, and nothing stops it
        // at zero.
        m.ChangeVariableValue("coins", -3);
        Assert.Equal([("coins", 1), ("coins", -2)], _heard);
    }

    [Fact]
    public void Unregister_RemovesOneRegistration_ThenTheName()
    {
        var m = Manager();
        m.RegisterVariableChangedCallback("coins", Heard);
        m.RegisterVariableChangedCallback("coins", Heard);
        // The handler was added twice and one removal takes away one copy, so the next write is
        // heard once.
        m.UnRegisterVariableChangedCallback("coins", Heard);
        m.SetVariableValue("coins", 5);
        Assert.Single(_heard);
        m.UnRegisterVariableChangedCallback("coins", Heard);
        // Removing the last handler drops the name's entry altogether.
        Assert.False(m.mDataChangedActionDic_.ContainsKey("coins"));
        m.SetVariableValue("coins", 6);
        Assert.Single(_heard);
    }

    [Fact]
    public void MissingAsset_LeavesAnEmptyStore()
    {
        var m = GameVariablesManager.GetInstance()!;
        m.InitWhenEngineStart(null);
        Assert.Equal(0, m.GetVariableValue("coins"));
        // Resetting a store without variables must not throw.
        m.Reset();
    }
}
