using Engine.Assets;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.UI.Clip;

/// <summary>
/// A designer-made clip animation: its bytes, one material per texture and skin materials per texture. The bytes
/// are decoded on first use and kept; a failed decode is logged and tried again on the next request.
/// </summary>
public sealed class ClipAnimationDataAsset
{
    public TextAsset? ClipAnimationBin_;
    public ClipAnimationData? ClipAnimationData_;

    /// <summary>World units per pixel.</summary>
    public float DefaultScale_ = 0.01f;

    public List<Material?> SourceMaterialList_ = [];
    public Dictionary<int, List<Material?>> SuitMaterialsDic_ = [];

    public string Name { get; set; } = string.Empty;

    public bool IsLoaded => ClipAnimationData_ != null;

    public void Clear() => ClipAnimationData_ = null;

    /// <summary>The decoded animation, or null (logged unless <paramref name="quiet"/>) when unset or undecodable.</summary>
    public ClipAnimationData? GetClipAnimationData(bool quiet)
    {
        if (ClipAnimationBin_ == null)
        {
            if (!quiet) EngineLog.Error("ClipAnimationBin file not set for ClipAnimationDataAsset: " + Name);
            ClipAnimationData_ = null;
            return null;
        }
        if (ClipAnimationData_ != null) return ClipAnimationData_;
        try
        {
            var data = ReadClipAnimationData(ClipAnimationBin_.Bytes.ToArray());
            data.DefaultScale_ = DefaultScale_;
            ClipAnimationData_ = data;
            return data;
        }
        catch (Exception e)
        {
            if (!quiet)
                EngineLog.Error("Error reading ClipAnimationBin file for ClipAnimationDataAsset: " + Name + "\n" + e.Message + "\n" + e.StackTrace);
            return null;
        }
    }

    public static ClipAnimationData ReadClipAnimationData(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, false);
        var data = new ClipAnimationData();
        data.ReadData(new VonzaBinaryReader(stream));
        return data;
    }

    /// <summary>Editor: makes the material slots for the textures and skins the bytes name, and a record per slot.</summary>
    public List<ClipAnimationMaterialInfo> ReadMaterialsInfo(VonzaBinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var infos = new List<ClipAnimationMaterialInfo>();
        reader.ReadByte();
        int textures = reader.ReadByte();
        SourceMaterialList_ = new List<Material?>(new Material?[textures]);
        for (var k = 0; k < textures; k++)
        {
            infos.Add(new ClipAnimationMaterialInfo { TextureName_ = reader.ReadStringUTF(), Data_ = this, SourceMaterialIndex_ = k });
            int skins = reader.ReadByte();
            if (skins <= 0) continue;
            SuitMaterialsDic_[k] = new List<Material?>(new Material?[skins]);
            for (var j = 0; j < skins; j++)
                infos.Add(new ClipAnimationMaterialInfo
                {
                    TextureName_ = reader.ReadStringUTF() + ".png", Data_ = this, SuitPositionIndex_ = k, SuitChangeIndex_ = j,
                });
        }
        return infos;
    }

    /// <summary>Editor hook: the cached data takes the new scale.</summary>
    public void DefaultScaleChanged()
    {
        if (ClipAnimationData_ != null) ClipAnimationData_.DefaultScale_ = DefaultScale_;
    }
}
