/*
 * Checks the player's profile manager over a fresh store: generated identity, avatar, fastest
 * level time and first installed version. Identity and avatar are held in the profile data the
 * constructor hands over, while the time and the version are seeded through preferences, so those
 * tests write the key before asking the manager.
 */
using Engine.Storage;
using Game.State;

namespace Game.Tests.State;

public sealed class ProfileTests : IDisposable
{
    private readonly QuestFixture _f = new();
    private readonly PlayerDataManager _profile = new();

    public ProfileTests()
    {
        _f.Store.ProfileData.Init();
        _profile.Init(_f.Store.ProfileData);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void FreshProfile_KeepsItsGeneratedNameAndGuid_AcrossASaveAndReload()
    {
        var guid = _profile.PlayerGUID;
        var name = _profile.PlayerName;

        var reloaded = new PlayerDataManager();
        // The JSON round trip gives the second manager a separate data object, so it shares no
        // profile instance with the first.
        reloaded.Init(System.Text.Json.JsonSerializer.Deserialize<ProfileData>(System.Text.Json.JsonSerializer.Serialize(_f.Store.ProfileData))!);

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", guid);
        Assert.Matches("^[A-Z0-9]{6}$", name);
        // Reading again shows that the getters do not generate a new identity on each call.
        Assert.Equal((guid, name), (_profile.PlayerGUID, _profile.PlayerName));
        Assert.Equal((guid, name), (reloaded.PlayerGUID, reloaded.PlayerName));
    }

    [Fact]
    public void IsSelfPlayer_TextIsExact_ParsedFormIgnoresCase()
    {
        var guid = _profile.PlayerGUID;

        Assert.True(_profile.IsSelfPlayer(guid));
        Assert.False(_profile.IsSelfPlayer(guid.ToUpperInvariant()));
        // Parsing drops the letter case, so the upper-case text that failed as a string matches
        // here.
        Assert.True(_profile.IsSelfPlayer(Guid.Parse(guid.ToUpperInvariant())));
        // An own id that cannot be parsed answers false instead of throwing.
        _profile.PlayerGUID = "not a guid";
        Assert.False(_profile.IsSelfPlayer(Guid.Parse(guid)));
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(3, 3, false)]
    public void UnsetAvatar_ShowsAvatarZero_UntilARandomOneIsStored(int stored, int shown, bool replaced)
    {
        // Five entries make 0 to 4 the valid ids.
        _f.Config.mCommonConfig_.mPlayerAvatarConfigDatas_ = Enumerable.Range(0, 5).Select(_ => new PlayerAvatarConfigData()).ToList();
        _profile.SetPlayerAvatarId(stored);

        Assert.Equal(shown, _profile.GetPlayerAvatarId());
        // Replaces only the unset -1; a stored 3 stays. The stored id is compared below because
        // the shown one already reads 0 for -1.
        _profile.RandomAvatarId();

        Assert.Equal(replaced, _profile.PlayerAvatarId != stored);
        Assert.InRange(_profile.PlayerAvatarId, 0, 4);
    }

    [Theory]
    [InlineData(0, 95, 95)]
    [InlineData(80, 95, 80)]
    [InlineData(120, 95, 95)]
    public void MinPassTime_KeepsTheFastest(int stored, int time, int kept)
    {
        // For 0 the key stays absent, and 95 must still be kept: a missing time may not count as a
        // faster one.
        if (stored > 0) Prefs.SetInt("k_Min_Pass_Lv_Time", stored);

        _profile.UpdateMinPassLvTime(time);

        Assert.Equal(kept, _profile.MinPassLvTime);
    }

    [Theory]
    [InlineData("", "2.0.1")]
    [InlineData("_", "2.0.1")]
    [InlineData("1.9.0", "1.9.0")]
    public void FirstInstallVersion_IsStoredOnce(string stored, string answered)
    {
        _f.GameHost.Use(new FixedVersion());
        Prefs.SetString("k_First_Install_Version", stored);

        // This read is what stores the version. Empty text and "_" both count as not yet stored,
        // while "1.9.0" is kept although the running version is 2.0.1.
        Assert.Equal(answered, _profile.FirstInstallVersion);
        Assert.Equal(answered, Prefs.GetString("k_First_Install_Version", ""));
    }

    private sealed class FixedVersion : Game.Sdk.VonzaSDKManager
    {
        public override string GetConfigVersionName() => "2.0.1";
    }
}
