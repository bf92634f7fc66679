using Engine.Audio;
using Engine.Routines;

namespace Game.Core.Assets;

/// <summary>The catalogue's start-up: the content folder ships with the program, so it is ready at once.</summary>
public sealed partial class AddressableManager
{
    /// <summary>Starts the catalogue's initialisation; a routine that yields the operation goes on once it is done.</summary>
    public AsyncOperation InitializeAsync() => new CatalogReady();

    /// <summary>Where the packaged sounds live: game code names them by bare key ("journey_move").</summary>
    public const string SoundFolder = "Audio/Sfx/";

    /// <summary>The resource path of a key: a sound's bare key is its clip in <see cref="SoundFolder"/>; any other key is its own path.</summary>
    public static string AddressOf<T>(string key) where T : class =>
        typeof(T) == typeof(AudioClip) && key is { Length: > 0 } && !key.Contains('/') ? SoundFolder + key : key;

    private sealed class CatalogReady : AsyncOperation
    {
        public CatalogReady() => Complete();
    }
}
