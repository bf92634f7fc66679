/*
 * Covers three small level helpers: the table of level counts by name, the level range of a combo
 * row, and the camera values kept for each match mode. The camera tests switch the mode on the
 * shared game manager and check which values come back, since that mode selects the stored key.
 */
using Engine.Storage;
using Game.Levels;
using Game.State;
using Game.Tests.State;

namespace Game.Tests.Levels;

/// <summary>Level counts, the combo range and the camera memory.</summary>
public sealed class LevelHelperTests : IDisposable
{
    private readonly StoreFixture _f = new();
    private readonly GameManager _game = new();

    /// <summary>
    /// Makes _game the host's current manager, so the helpers see the mode and the count config
    /// that the tests set on it.
    /// </summary>
    public LevelHelperTests() => _f.GameHost.Use(_game);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void LevelCount_OfAMissingName_IsZero_AndInitCopiesTheLoadedAsset()
    {
        _game.mGameLevelCountConfig_ = new GameLevelCountConfig { mLevelConfigAllCount = { ["dc"] = 40, ["travel"] = 9 } };
        var copy = new GameLevelCountConfig { mLevelConfigAllCount = { ["dc"] = 1, ["game/x"] = 3 } };

        // Init copies the loaded entries over the object's own: "dc" changes from 1 to 40 and
        // "travel" is added, while "game/x", which the loaded config lacks, keeps its 3.
        copy.Init();

        Assert.Equal((40, 9, 3, 0), (copy.GetLevelConfigCountByName("dc"), copy.GetLevelConfigCountByName("travel"),
            copy.GetLevelConfigCountByName("game/x"), copy.GetLevelConfigCountByName("game/none")));
    }

    [Fact]
    public void LevelCount_OfAMixedCaseName_FindsItsLowerCaseEntry()
    {
        // The asked name is lowered before the lookup, so keys have to be stored in lower case to
        // be found.
        var counts = new GameLevelCountConfig { mLevelConfigAllCount = { ["designgame1/designgame2_1"] = 60 } };
        Assert.Equal(60, counts.GetLevelConfigCountByName("designgame1/designGame2_1"));
    }

    /// <summary>
    /// The range runs from 5 up to but not including 10, so a following row can start at 10 without
    /// overlap.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void ComboRange_IncludesItsStartAndNotItsEnd(int level, bool inside) =>
        Assert.Equal(inside, new ComboStrategyData { startLevel = 5, endLevel = 10 }.CheckLevelRangLogic(level));

    [Fact]
    public void CameraValue_OutsideAMatchMode_StaysInMemory_AndAMatchModeReadsItsOwnKey()
    {
        // With no match mode defined the value is only remembered in memory, so 12 comes back
        // although no key was written.
        _game.CurrentMatchGameMode = GameManager.MatchGameMode.eUnDefine;
        CameraMoveUtils.RefreshLastXLeftValue(12f);
        Assert.False(Prefs.HasKey("k_Normal_LastXLeftValue"));
        Assert.Equal(12f, CameraMoveUtils.GetLastXLeftValue());

        _game.CurrentMatchGameMode = GameManager.MatchGameMode.eNormal;
        // The 12 held in memory must not leak into a real mode; without a stored value the answer
        // is 999.
        Assert.Equal(999f, CameraMoveUtils.GetLastXLeftValue()); // nothing stored for the normal mode yet
        CameraMoveUtils.RefreshLastXLeftValue(7f);
        _game.CurrentMatchGameMode = GameManager.MatchGameMode.eDaily;
        // Daily has its own key, so the 7 written for the normal mode is not seen here but is
        // still there after switching back.
        Assert.Equal(999f, CameraMoveUtils.GetLastXLeftValue());
        _game.CurrentMatchGameMode = GameManager.MatchGameMode.eNormal;
        Assert.Equal(7f, CameraMoveUtils.GetLastXLeftValue());
    }

    [Fact]
    public void CameraPosition_DefaultsToMinusTenDeep_PerMode()
    {
        _game.CurrentMatchGameMode = GameManager.MatchGameMode.eActivity;
        Assert.Equal(new System.Numerics.Vector3(0, 0, -10), CameraMoveUtils.GetCurCameraPos());

        // The position is saved under the activity mode's keys, so the normal mode read below
        // still gets the default depth of -10.
        CameraMoveUtils.RefreshCurCameraPos(1, 2, 3);

        Assert.Equal(3f, Prefs.GetFloat("k_Activity_CurCameraPosZ"));
        _game.CurrentMatchGameMode = GameManager.MatchGameMode.eNormal;
        Assert.Equal(-10f, CameraMoveUtils.GetCurCameraPos().Z);
    }
}
