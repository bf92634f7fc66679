using Engine.Storage;
using Game.State;

namespace Game.Tests.State;

public sealed class ProfileTests : IDisposable
{
    private readonly QuestFixture f = new();
    private readonly PlayerDataManager profile = new();

    public ProfileTests()
    {
        f.Store.ProfileData.Init();
        profile.Init(f.Store.ProfileData);
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void FreshProfile_KeepsItsGeneratedNameAndGuid_AcrossASaveAndReload()
    {
        var guid = profile.PlayerGUID;
        var name = profile.PlayerName;

        var reloaded = new PlayerDataManager();
        reloaded.Init(System.Text.Json.JsonSerializer.Deserialize<ProfileData>(System.Text.Json.JsonSerializer.Serialize(f.Store.ProfileData))!);

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", guid);
        Assert.Matches("^[A-Z0-9]{6}$", name);
        Assert.Equal((guid, name), (profile.PlayerGUID, profile.PlayerName));
        Assert.Equal((guid, name), (reloaded.PlayerGUID, reloaded.PlayerName));
    }

    [Fact]
    public void IsSelfPlayer_TextIsExact_ParsedFormIgnoresCase()
    {
        var guid = profile.PlayerGUID;

        Assert.True(profile.IsSelfPlayer(guid));
        Assert.False(profile.IsSelfPlayer(guid.ToUpperInvariant()));
        Assert.True(profile.IsSelfPlayer(Guid.Parse(guid.ToUpperInvariant())));
        profile.PlayerGUID = "not a guid";
        Assert.False(profile.IsSelfPlayer(Guid.Parse(guid)));
    }

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(3, 3, false)]
    public void UnsetAvatar_ShowsAvatarZero_UntilARandomOneIsStored(int stored, int shown, bool replaced)
    {
        f.Config.mCommonConfig_.mPlayerAvatarConfigDatas_ = Enumerable.Range(0, 5).Select(_ => new PlayerAvatarConfigData()).ToList();
        profile.SetPlayerAvatarId(stored);

        Assert.Equal(shown, profile.GetPlayerAvatarId());
        profile.RandomAvatarId();

        Assert.Equal(replaced, profile.PlayerAvatarId != stored);
        Assert.InRange(profile.PlayerAvatarId, 0, 4);
    }

    [Theory]
    [InlineData(0, 95, 95)]
    [InlineData(80, 95, 80)]
    [InlineData(120, 95, 95)]
    public void MinPassTime_KeepsTheFastest(int stored, int time, int kept)
    {
        if (stored > 0) Prefs.SetInt("k_Min_Pass_Lv_Time", stored);

        profile.UpdateMinPassLvTime(time);

        Assert.Equal(kept, profile.MinPassLvTime);
    }

    [Theory]
    [InlineData("", "2.0.1")]
    [InlineData("_", "2.0.1")]
    [InlineData("1.9.0", "1.9.0")]
    public void FirstInstallVersion_IsStoredOnce(string stored, string answered)
    {
        Game.Sdk.VonzaSDKManager.Instance = new FixedVersion();
        Prefs.SetString("k_First_Install_Version", stored);

        Assert.Equal(answered, profile.FirstInstallVersion);
        Assert.Equal(answered, Prefs.GetString("k_First_Install_Version", ""));
        Game.Sdk.VonzaSDKManager.Instance = new Game.Sdk.VonzaSDKManager();
    }

    private sealed class FixedVersion : Game.Sdk.VonzaSDKManager
    {
        public override string GetConfigVersionName() => "2.0.1";
    }
}
