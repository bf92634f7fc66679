using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// A picture hung on a slot: a sprite of the skeleton's atlas drawn <see cref="Width"/> x <see cref="Height"/>
/// centred at (<see cref="X"/>, <see cref="Y"/>) in the bone's space, turned by <see cref="Rotation"/> degrees.
/// </summary>
public sealed class RegionAttachment
{
    public RegionAttachment(string name, string spriteName)
    {
        Name = name ?? string.Empty;
        SpriteName = string.IsNullOrEmpty(spriteName) ? Name : spriteName;
    }

    public string Name { get; }
    public string SpriteName { get; }

    /// <summary>None draws nothing (the atlas lacked the sprite, or the data came without an atlas).</summary>
    public Sprite? Sprite { get; set; }

    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    public Color Color { get; set; } = Color.White;
}
