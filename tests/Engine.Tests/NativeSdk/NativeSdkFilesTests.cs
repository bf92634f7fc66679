/*
 * Checks the files that the simulated native side reads and writes in its data folder, and the
 * answers it gives from them. A test writes remote-config.json with WriteConfig, or leaves it out
 * for a first run, and then calls Create, because the file is read when the side starts. Answers
 * are fetched by method name through Bridge.CallStaticOr, whose fallback is mostly picked to
 * differ from the expected answer, so that an unanswered call fails the test. A second Create on
 * the same folder plays the part of a restart.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.NativeSdk;

namespace Engine.Tests.NativeSdk;

public sealed class NativeSdkFilesTests : NativeSdkFixture
{
    [Fact]
    public void FirstRun_WritesTheShippedAnswers_AndAFirstRunState()
    {
        // No WriteConfig comes before this, so the side finds no config and has to write its own.
        // The 1.2.3 checked below is the version that the fixture passes to onCreate.
        Create();

        var config = File.ReadAllText(Path.Combine(Folder, NativeSdkConfig.FileName));
        Assert.Contains("\"VersionUpdate\": \"1.2.3\"", config, StringComparison.Ordinal);
        Assert.Equal(2, Bridge.CallStaticOr("loadNotificationPermissionState", -1));
        Assert.Equal("1.2.3", Bridge.CallStaticOr("getConfig", "", 9));
    }

    /// <summary>
    /// The row's section and entry are joined into a config, so abConfig with "k":"12" becomes
    /// {"abConfig":{"k":"12"}}. The row without k shows the default that the caller passes along
    /// with the key.
    /// </summary>
    [Theory]
    [InlineData("abConfig", "\"k\":\"12\"", "getAbConfigString", "12")]
    [InlineData("abConfig", "\"k\":[1,2]", "getAbConfigString", "[1,2]")] // an array goes out as its JSON text
    [InlineData("abConfig", "\"k\":{\"a\":1}", "getAbConfigString", "{\"a\":1}")]
    [InlineData("abConfig", "\"other\":\"1\"", "getAbConfigString", "dflt")] // missing: the caller's default
    [InlineData("remoteConfig", "\"k\":\"2.0.0\"", "getRemoteConfigString", "2.0.0")]
    [InlineData("remoteConfig", "\"k\":5", "getRemoteConfigInt", 5)]
    [InlineData("remoteConfig", "\"k\":true", "getRemoteConfigBoolean", true)]
    [InlineData("vonzaRemoteConfig", "\"k\":7", "getVonzaRemoteConfigInt", 7)]
    [InlineData("vonzaRemoteConfig", "\"k\":\"seven\"", "getVonzaRemoteConfigInt", 0)] // a wrong type: the default, logged
    [InlineData("vonzaRemoteConfig", "\"k\":2.5", "getVonzaRemoteConfigDouble", 2.5)]
    [InlineData("vonzaRemoteConfig", "\"k\":\"x\"", "getVonzaRemoteConfigString", "x")]
    [InlineData("vonzaRemoteConfig", "\"k\":true", "getVonzaRemoteConfigBoolean", true)]
    public void HandEdits_AreAnsweredAtTheNextStart(string section, string entry, string method, object expected)
    {
        WriteConfig("{\"" + section + "\":{" + entry + "}}");
        Create();

        // The type of the expected value selects the type that CallStaticOr is asked for. Only the
        // string getters are passed a default of their own, "dflt"; the others get just the key.
        // The row with "seven" expects 0 while the fallback is -1, so the 0 must come from the
        // side itself.
        object? answer = expected switch
        {
            string => Bridge.CallStaticOr<string?>(method, null, "k", "dflt"),
            int => Bridge.CallStaticOr(method, -1, "k"),
            bool => Bridge.CallStaticOr(method, false, "k"),
            double => Bridge.CallStaticOr(method, -1d, "k"),
            _ => null,
        };

        Assert.Equal(expected, answer);
    }

    [Fact]
    public void WrongTypeOfARemoteValue_IsLogged()
    {
        WriteConfig("{\"vonzaRemoteConfig\":{\"k\":\"seven\"}}");
        Create();

        Assert.Equal(0, Bridge.CallStaticOr("getVonzaRemoteConfigInt", -1, "k"));
        // A value of the wrong type still counts as present: the key is reported even though its
        // int getter falls back to 0.
        Assert.True(Bridge.CallStaticOr("hasVonzaRemoteConfigKey", false, "k"));
        Assert.Contains(Log.Of(LogType.Warning), l => l.Contains("vonzaRemoteConfig.k", StringComparison.Ordinal));
    }

    /// <summary>
    /// The getter's own default is true and the bridge fallback is the opposite of the expected
    /// answer. Thus "0" giving false proves that the text was parsed, and "x" giving true proves
    /// that the getter's default was used.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("x", true)] // unreadable: the caller's default
    public void TypedAbValue_ParsesItsText(string text, bool expected)
    {
        WriteConfig("{\"abConfig\":{\"k\":\"" + text + "\"}}");
        Create();

        Assert.Equal(expected, Bridge.CallStaticOr("getAbConfigBoolean", !expected, "k", true));
    }

    [Fact]
    public void CorruptFile_IsKeptAside_AndReplacedByTheShippedOne()
    {
        WriteConfig("{ not json");
        Create();

        Assert.Equal("{ not json", File.ReadAllText(Path.Combine(Folder, NativeSdkConfig.FileName + ".corrupt")));
        // The value now comes from the replacement config, since the broken text held no
        // VersionUpdate.
        Assert.Equal("1.2.3", Bridge.CallStaticOr("getRemoteConfigString", "", "VersionUpdate"));
        Assert.Single(Log.Of(LogType.Error), l => l.Contains("malformed", StringComparison.Ordinal));
        // The parse is itself the check: it throws if the replacement is not valid JSON.
        using var replaced = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, NativeSdkConfig.FileName)));
    }

    [Fact]
    public void DeviceId_AndPermission_AreKeptAcrossRuns()
    {
        Create();
        var id = Bridge.CallStaticOr("getAbtestSSID", "");
        Bridge.CallStatic("requestNotificationPermission");

        // This replaces Sdk and Bridge with a new side on the same folder, so the id and the
        // permission can reach it only through the disk.
        Create();

        // 36 is the length of a GUID in its hyphenated form, 32 digits and 4 hyphens.
        Assert.Equal(36, id.Length);
        Assert.Equal(id, Bridge.CallStaticOr("getConfig", "", 11));
        Assert.Equal(1, Bridge.CallStaticOr("loadNotificationPermissionState", -1));
    }

    /// <summary>
    /// The versionName row overrides the 1.2.3 passed to onCreate, which key 9 answers when the
    /// config sets nothing. The network row shows a boolean setting turned into the text "none".
    /// </summary>
    [Theory]
    [InlineData("{\"device\":{\"country\":\"FR\"}}", 7, "FR")]
    [InlineData("{\"device\":{\"versionCode\":\"42\"}}", 8, "42")]
    [InlineData("{\"device\":{\"versionName\":\"9.9.9\"}}", 9, "9.9.9")]
    [InlineData("{\"device\":{\"network\":false}}", 22, "none")]
    public void DeviceAnswers_FollowTheDeviceSection(string config, int key, string expected)
    {
        WriteConfig(config);
        Create();

        Assert.Equal(expected, Bridge.CallStaticOr("getConfig", "", key));
    }

    [Fact]
    public void FreeMemoryAndDisk_CanBeSet()
    {
        WriteConfig("{\"device\":{\"freeMemory\":50,\"freeDisk\":60,\"network\":false}}");
        Create();

        Assert.Equal(50, Bridge.CallStaticOr("getFreeMemory", -1));
        Assert.Equal(60, Bridge.CallStaticOr("getFreeDiskSize", -1));
        Assert.False(Bridge.CallStaticOr("isNetworkConnected", true));
    }

    [Fact]
    public void AfterStartTrackEvent_BothSyncNoticesArrive()
    {
        Create();
        Bridge.CallStatic("startTrackEvent");
        // One frame is enough for both notices, and their order is checked too: the A/B configs
        // come first.
        Host.Step();

        Assert.Equal(["onAbTestConfigsSynced", "onRemoteConfigSynced"], Received.Got.Select(g => g.Method));
    }
}
