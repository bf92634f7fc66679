using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.NativeSdk;

/// <summary>What the simulated native side remembers between runs, in "state.json": the device id and the notification permission.</summary>
public sealed class NativeSdkState
{
    public const string FileName = "state.json";

    private readonly string _path;

    private NativeSdkState(string path, string uuid, int permission)
    {
        _path = path;
        Uuid = uuid;
        NotificationPermission = permission;
    }

    /// <summary>Made once per folder and kept.</summary>
    public string Uuid { get; }

    /// <summary>0 refused, 1 granted, 2 not yet asked (a first run).</summary>
    public int NotificationPermission { get; private set; }

    public static NativeSdkState Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        string? uuid = null;
        var permission = 2;
        if (File.Exists(path))
        {
            if (BoundedFile.TryReadAllText(path, 1 << 16, out var text, out var error) && TryRead(text, out uuid, out permission)) { }
            else EngineLog.Error($"NativeSdk: {path} is unreadable ({error}); a new device id is made.");
        }
        var state = new NativeSdkState(path, string.IsNullOrEmpty(uuid) ? Guid.NewGuid().ToString() : uuid!, permission);
        if (string.IsNullOrEmpty(uuid)) state.Save();
        return state;
    }

    private static bool TryRead(string text, out string? uuid, out int permission)
    {
        uuid = null;
        permission = 2;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject o) return false;
            uuid = o["uuid"]?.GetValue<string>();
            permission = o["notificationPermission"]?.GetValue<int>() ?? 2;
            if (permission is < 0 or > 2) permission = 2;
            return true;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    public void SetNotificationPermission(int state)
    {
        NotificationPermission = state;
        Save();
    }

    private void Save()
    {
        var o = new JsonObject { ["uuid"] = Uuid, ["notificationPermission"] = NotificationPermission };
        try { File.WriteAllText(_path, o.ToJsonString()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { EngineLog.Error($"NativeSdk: cannot write {_path}: {e.Message}"); }
    }
}
