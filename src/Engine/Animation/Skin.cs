namespace Engine.Animation;

/// <summary>A named set of attachments a skeleton can wear.</summary>
public sealed class Skin
{
    public Skin(string name) => Name = name ?? string.Empty;

    public string Name { get; }
}
