using System.Globalization;
using Engine.Hosting;
using Engine.Storage;
using Game.Core.Log;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>The random A/B values: drawn from the asset's lists, stored per list version when the list asks for it.</summary>
public partial class LocalAbManager
{
    public const string _LocalRandomABSaveKey = "k_LocalRandom_";

    /// <summary>The player's bxid value; read once at SDK start-up so that it is drawn and stored then.</summary>
    public string LocalRandomBxid
    {
        get => GetRandomABValue(LocalRandomABType.eBxid);
        set => SetRandomABValue(LocalRandomABType.eBxid, value);
    }

    public static string RandomSaveKey(LocalRandomAB row) =>
        _LocalRandomABSaveKey + row.mID + "_" + row.saveVersion.ToString(CultureInfo.InvariantCulture);

    public string GetRandomABValue(LocalRandomABType type)
    {
        if (Config?.GetLocalRandomABValues(type) is not { randomList.Count: > 0 } row) return string.Empty;
        if (!row.needSave || EngineHost.Current is null) return Draw(row);
        var key = RandomSaveKey(row);
        if (Prefs.HasKey(key))
        {
            var stored = Prefs.GetString(key, string.Empty);
            // A limited list drops a stored value it no longer offers, without overwriting it.
            return !row.isLimit || row.randomList.Contains(stored) ? stored : Draw(row);
        }
        var value = Draw(row);
        if (!string.IsNullOrEmpty(row.oldSaveKey) && Prefs.HasKey(row.oldSaveKey))
        {
            var old = Prefs.GetString(row.oldSaveKey, string.Empty);
            if (!row.isLimit || row.randomList.Contains(old)) value = old;
        }
        Prefs.SetString(key, value);
        return value;
    }

    public void SetRandomABValue(LocalRandomABType type, string value)
    {
        if (Config?.GetLocalRandomABValues(type) is not { randomList.Count: > 0 } row) return;
        if (!row.needSave)
        {
            ILog.Error(string.Format(CultureInfo.InvariantCulture, "{0} is a UnSave Key!!", type));
            return;
        }
        if (!row.randomList.Contains(value))
        {
            ILog.Error(string.Format(CultureInfo.InvariantCulture, "{0} is not a Preset Value in {1}!!", value, type));
            return;
        }
        if (EngineHost.Current is not null) Prefs.SetString(RandomSaveKey(row), value);
    }

    private static string Draw(LocalRandomAB row) => row.randomList[StateRandom.Global.Next(row.randomList.Count)] ?? string.Empty;
}
