namespace Engine.Audio;

/// <summary>One playing instance of a clip; 0 is no voice (nothing played).</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = new(0);
    public bool IsNone => Id == 0;
}
