/*
 * Writes the texture coordinates of three sprites to the log when ShowInfo is called, first
 * together on one line and then one line per sprite.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Core.Log;

namespace Game.Test;

/// <summary>A development component that logs the texture coordinates of three tile sprites.</summary>
public class TestCardRenderer : Component
{
    public Sprite? cardContent;
    public Sprite? cardBack;
    public Sprite? CardFront;

    public void ShowInfo()
    {
        ILog.Log(string.Format(CultureInfo.InvariantCulture, "cardContent uv = {0} cardBack uv = {1} CardFront uv = {2}",
            Uv(cardContent), Uv(cardBack), Uv(CardFront)));
        ILog.Log(Uv(cardContent));
        ILog.Log(Uv(cardBack));
        ILog.Log(Uv(CardFront));
    }

    private static string Uv(Sprite? sprite)
    {
        // An unset sprite logs as (0, 0, 0, 0) instead of throwing, so it reads like a sprite
        // whose coordinates are all zero.
        var uv = sprite?.UV ?? Vector4.Zero;
        return string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2}, {3})", uv.X, uv.Y, uv.Z, uv.W);
    }
}
