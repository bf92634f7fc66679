namespace Engine.Audio;

public enum AudioClipKind
{
    /// <summary>Decoded into memory: short effects, several may overlap.</summary>
    Sound,
    /// <summary>Streamed from the file: long music, one voice.</summary>
    Music,
}
