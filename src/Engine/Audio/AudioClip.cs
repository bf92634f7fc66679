namespace Engine.Audio;

/// <summary>A loaded sound or music file. The back end owns what it points at.</summary>
public sealed class AudioClip : IDisposable
{
    internal AudioClip(int id, string name, string path, AudioClipKind kind, float length)
    {
        Id = id;
        Name = name;
        Path = path;
        Kind = kind;
        Length = length;
    }

    public int Id { get; }
    public string Name { get; }
    public string Path { get; }
    public AudioClipKind Kind { get; }
    /// <summary>Seconds; 0 when unknown (no device).</summary>
    public float Length { get; }
    public bool IsLoaded { get; internal set; } = true;
    internal IAudioBackend? Backend { get; set; }

    /// <summary>Unloads the clip from the back end that loaded it through content.</summary>
    public void Dispose()
    {
        if (IsLoaded) Backend?.Unload(this);
    }

    public override string ToString() => Name;
}
