using Engine.Rendering;

namespace Game.Travel;

public partial class TravelManager
{
    /// <summary>The travel theme's tile sprite number <paramref name="index"/>, delivered on the main thread; none without a theme.</summary>
    public virtual void GetTravelThemeTileSprite(int index, Action<Sprite?> callback) => callback(null);

    /// <summary>The travel theme's face picture number <paramref name="index"/>, delivered on the main thread; none without a theme.</summary>
    public virtual void GetTravelThemeFaceSprite(int index, Action<Sprite?> callback) => callback(null);
}
