namespace Game.RemoteConfig.SDKABConfig;

/// <summary>The current value of one SDK tag; the empty text until something was measured.</summary>
public sealed class SDKUseTagData
{
    public SDKUseTagData(SDKTagType tagType) => this.tagType = tagType;

    public SDKTagType tagType;
    public string value = string.Empty;
}
