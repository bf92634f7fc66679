using System.Numerics;
using Engine.Rendering;

namespace Game.UI;

public static class UI_Utility
{
    public static readonly Vector2 CenterPivot = new(0.5f, 0.5f);

    /// <summary>The game loads no pictures from outside its content.</summary>
    public static Texture? LoadTextureFromExternalResource(string path) => null;

    public static Sprite? LoadSpriteFromExternalResource(string path) => null;
}
