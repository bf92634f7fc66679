using Game.Menus;
using Game.Sdk;
using Game.State;

namespace Game.Tests.Menus.Meta;

/// <summary>
/// The shipped windows (a <see cref="MenuFixture"/>) with the profile's managers on the fixture's store: four
/// avatars, three frames and a title ladder of four levels (level 3 without a text), the player at title level 2.
/// </summary>
public sealed class ProfileFixture : IDisposable
{
    public readonly MenuFixture Menu = new();
    public readonly GlobalGameConfig Config = new();

    public ProfileFixture(string? ssid = null)
    {
        for (var i = 0; i < 4; i++) Config.mCommonConfig_.mPlayerAvatarConfigDatas_.Add(new PlayerAvatarConfigData { icon_ = "Atlas/Avatar:avatar_0" + (i + 1) });
        for (var i = 0; i < 3; i++) Config.mCommonConfig_.mPlayerAvatarFrameConfigData.Add(new PlayerAvatarConfigData { icon_ = "Atlas/Avatar:frame_0" + (i + 1) });
        Config.mCommonConfig_.mVictoryType = 1;
        Config.PlayerTitleConfig = new PlayerTitleConfig
        {
            titleInfos =
            [
                Title(1, "Title_Novice_M", "Title_Novice_F"),
                Title(2, "Title_Apprentice_M", "Title_Apprentice_F"),
                Title(3),
                Title(4, "Title_Sage_M", "Title_Sage_F"),
            ],
        };
        GameManager.Instance.mGlobalGameConfig_ = Config;
        GlobalGameConfig.SetConfig(Config);
        var store = Menu.StoreManager.StoreDataControl;
        StoreDataControl.Instance = store;
        PlayerDataManager.Instance.Init(store.ProfileData);
        PlayerTitleManager.Instance.Init("{\"Curlevel\":2,\"SelectTitleLevel\":1,\"NewGetTitleIds\":[2]}");
        // No id given means none: an id another fixture set must not show through.
        VonzaSDKManager.Instance = new FixedSsid(ssid ?? string.Empty);
    }

    public ProfileData Profile => Menu.StoreManager.StoreDataControl.ProfileData;

    public UI_Info Open() => Menu.Open<UI_Info>();

    public void Dispose()
    {
        GlobalGameConfig.SetConfig(null);
        Menu.Dispose();
    }

    private static PlayerTitleInfo Title(int level, params string[] texts)
    {
        var info = new PlayerTitleInfo { level = level };
        foreach (var text in texts) info.TitleItemInfos.Add(new PlayerTitleItemInfo { titleTextId = text });
        return info;
    }

    private sealed class FixedSsid(string ssid) : VonzaSDKManager
    {
        public override string GetSSID() => ssid;
    }
}
