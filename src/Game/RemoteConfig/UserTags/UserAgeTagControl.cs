using Game.State;

namespace Game.RemoteConfig.UserTags;

/// <summary>The age bucket; nothing calls <see cref="SetUserAge"/> yet, so the tag keeps the value stored in the save.</summary>
public sealed class UserAgeTagControl : BaseUserTagControl
{
    public UserAgeTagControl(UserTagData? tagData, UserTagStoreData? tagStoreData) : base(tagData, tagStoreData) =>
        Describe("Tag:{0},在年龄调查弹窗后设置年龄值(-1,0,35,55):{1} , 当前:{2} , 上传:{3}", TagName, TagConfigValues, TagValue, IsUpload);

    public void SetUserAge(int age) => UpdateTagConfigValue(age);
}
