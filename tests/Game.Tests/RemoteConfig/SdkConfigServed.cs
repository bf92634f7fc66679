using Game.Sdk;

namespace Game.Tests.RemoteConfig;

/// <summary>An SDK facade whose A/B service answers the texts of a table; other keys get the caller's default.</summary>
internal sealed class SdkConfigServed(IReadOnlyDictionary<string, string> texts) : VonzaSDKManager
{
    public string Country { get; set; } = string.Empty;

    public override string? GetAbConfigString(string key, string? defaultValue) =>
        texts.TryGetValue(key, out var text) ? text : defaultValue;

    public override string GetCountry() => Country;
}
