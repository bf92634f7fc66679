namespace Game.State;

/// <summary>Loads a sprite named by a configuration reference: "atlas:sprite" from a packaged atlas, else by path.</summary>
public static class SpriteReference
{
    public static object? Load(string? reference)
    {
        if (string.IsNullOrEmpty(reference)) return null;
        var colon = reference.IndexOf(':');
        if (colon > 0) return ResourceManager.GetSpriteFromSpriteAtlas(reference[..colon], reference[(colon + 1)..]);
        return Engine.Assets.Resources.Load<Engine.Rendering.Sprite>(reference);
    }
}
