using System.Text.Json.Serialization;

namespace Game.RemoteConfig.SDKABConfig;

[JsonSerializable(typeof(List<float>))]
internal sealed partial class SdkTagJson : JsonSerializerContext;
