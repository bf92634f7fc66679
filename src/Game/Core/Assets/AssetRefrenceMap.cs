/*
 * Holds the GUID rows and answers lookups in one of two ways. After Init has run during play, a
 * dictionary answers; before that, or outside play, the list is scanned each time so that edits
 * show at once. AssetRefrenceManager loads the map and calls Init when it installs it.
 */
using System.Text.Json.Serialization;
using Engine;
using Engine.Assets;

namespace Game.Core.Assets;

/// <summary>The editor-made map from GUID to asset location.</summary>
public class AssetRefrenceMap
{
    public const string MapPath = "VONZAData/AssetRefrenceMap";

    public List<AssetRefrenceData> mDatas_ = [];
    [JsonIgnore] private Dictionary<string, AssetRefrenceData>? _dataFindDic;
    [JsonIgnore] private bool _finderInit;

    public static AssetRefrenceMap? GetAssetRefrenceMap() => Resources.Load<AssetRefrenceMap>(MapPath);

    public void Init()
    {
        // The dictionary is cleared and refilled on each call, so Init may be repeated after the
        // rows change. Null rows are skipped, and a repeated GUID keeps its last row.
        _dataFindDic ??= new Dictionary<string, AssetRefrenceData>(StringComparer.Ordinal);
        _dataFindDic.Clear();
        mDatas_ ??= [];
        foreach (var row in mDatas_)
            if (row is not null) _dataFindDic[row.mGUID_ ?? string.Empty] = row;
        // Outside play the lookup is built but not trusted: the list may still be edited.
        _finderInit = Application.IsPlaying;
    }

    public bool IsAssetExist(string? guid)
    {
        guid ??= string.Empty;
        if (_finderInit && _dataFindDic is not null) return _dataFindDic.ContainsKey(guid);
        return FirstRow(guid) is not null;
    }

    public AssetRefrenceData? GetAssetRefrenceData(string? guid)
    {
        guid ??= string.Empty;
        if (!IsAssetExist(guid)) return null;
        return _finderInit && _dataFindDic is not null ? _dataFindDic[guid] : FirstRow(guid);
    }

    /// <summary>
    /// Linear scan with exact, case-sensitive comparison; the earliest matching row is returned.
    /// </summary>
    private AssetRefrenceData? FirstRow(string guid)
    {
        if (mDatas_ is null) return null;
        foreach (var row in mDatas_)
            if (row is not null && string.Equals(row.mGUID_, guid, StringComparison.Ordinal)) return row;
        return null;
    }
}
