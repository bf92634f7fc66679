/*
 * Lets code read typed A/B values without knowing their source; SDKHandler implements it with
 * virtual methods that return the caller's default until a subclass overrides them.
 */
namespace Game.Sdk;

/// <summary>Remote A/B values by key, each with the caller's default.</summary>
public interface IABConfigProvider
{
    bool GetAbConfigBoolean(string key, bool defaultValue);
    int GetAbConfigInt(string key, int defaultValue);
    long GetAbConfigLong(string key, long defaultValue);
    float GetAbConfigFloat(string key, float defaultValue);
    double GetAbConfigDouble(string key, double defaultValue);
    string? GetAbConfigString(string key, string? defaultValue);
    void UpdateABConfigs();
    void PullAbTestConfigs();
}
