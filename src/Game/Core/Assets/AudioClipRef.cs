/*
 * Wraps a GUID and passes it to AssetRefrenceManager with the asset type fixed to a sound clip;
 * nothing is cached here, so each call resolves the GUID again.
 */
namespace Game.Core.Assets;

/// <summary>A typed reference to a sound clip, resolved through the reference map.</summary>
public struct AudioClipRef
{
    public string mGUID_;

    public AudioClipRef(string guid) => mGUID_ = guid;

    public readonly Engine.Audio.AudioClip? GetContent() => AssetRefrenceManager.GetInstance()?.GetConent<Engine.Audio.AudioClip>(mGUID_);

    public readonly void GetContentAsync(Action<Engine.Audio.AudioClip?> callback) =>
        AssetRefrenceManager.GetInstance()?.GetContentAsync(mGUID_, callback);

    /// <summary>
    /// A default struct has a null GUID, which is replaced by an empty one before the operation
    /// starts.
    /// </summary>
    public readonly AssetRefrenceAsyncOperation<Engine.Audio.AudioClip> GetContentAsync() => new(mGUID_ ?? string.Empty);

    public static AudioClipRef InvaildRef() => new(string.Empty);

    public readonly bool IsInvaild() => string.IsNullOrEmpty(mGUID_);
}
