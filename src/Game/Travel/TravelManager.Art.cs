using System.Collections;
using Engine.Rendering;
using Engine.Routines;
using Game.State;

namespace Game.Travel;

// The season's art and title: sprites taken at once from a loaded season's atlas, or by address through the
// package's sprite handler, with the designed clamps on list entries.
public partial class TravelManager
{
    // What the home screen shows without a season's own effect.
    public const string DefaultMainMenuEffName = "FX_Default";

    public const string StepCardAtlas = "Atlas/MultiStepCard";

    /// <summary>Asks the package for the sprite by address; an error when it is not found. Null when answered at once.</summary>
    public static Routine? GetSpriteAsync(string atlas, string image, Action<Sprite?> complete)
    {
        if (ResourceManager.Instance is not { } loader)
        {
            LogNotFound(atlas, image);
            complete(null);
            return null;
        }
        return loader.GetSpriteFromSpriteAtlasAsync(atlas, image, sprite =>
        {
            if (sprite is null) LogNotFound(atlas, image);
            complete(sprite);
        });
    }

    /// <summary>The same as a routine the caller runs.</summary>
    public static IEnumerator GetSpriteEnumerator(string atlas, string image, Action<Sprite?> complete)
    {
        if (ResourceManager.Instance is not { } loader)
        {
            LogNotFound(atlas, image);
            complete(null);
            yield break;
        }
        yield return loader.GetSpriteFromSpriteAtlasEnumerator(atlas, image, sprite =>
        {
            if (sprite is null) LogNotFound(atlas, image);
            complete(sprite);
        });
    }

    private static void LogNotFound(string atlas, string image) => TravelManagerFactory.LogError("no find atlas= " + atlas + "  image= " + image);

    /// <summary>A sprite of a loaded season's atlas by address; none, with an error, when the season is not loaded.</summary>
    public void GetTravelSpriteAsync(string travelId, string spriteName, Action<Sprite?> complete)
    {
        if (LoadedSeason(travelId) is not { } season) complete(null);
        else GetSpriteAsync(season.AtlasLocation ?? string.Empty, spriteName, complete);
    }

    public IEnumerator GetTravelSpriteEnumerator(string travelId, string spriteName, Action<Sprite?> complete)
    {
        if (LoadedSeason(travelId) is not { } season)
        {
            complete(null);
            yield break;
        }
        yield return GetSpriteEnumerator(season.AtlasLocation ?? string.Empty, spriteName, complete);
    }

    private TravelData? LoadedSeason(string travelId)
    {
        if (Data.GetTravelData(travelId) is { } season) return season;
        TravelManagerFactory.LogError("旅途配置不存在，ID:" + travelId);
        return null;
    }

    // The current season as the by-address lookups need it: held by the season data.
    private TravelData? LoadedCurrentSeason =>
        Data.CurrentTravelData is { } current && Data.GetTravelData(current.TravelId) is not null ? current : null;

    private Sprite? AtOnce(TravelData? season, string? name)
    {
        if (season?.Atlas is not { } atlas || string.IsNullOrEmpty(name)) return null;
        return ResourceManager.Instance?.GetSpriteFromSpriteAtlas(atlas, name);
    }

    private static void ByAddress(TravelData? season, string? name, Action<Sprite?> complete)
    {
        if (season is null || string.IsNullOrEmpty(name)) complete(null);
        else GetSpriteAsync(season.AtlasLocation ?? string.Empty, name, complete);
    }

    /// <summary>The home button's decoration, at once; none unless the activity is open.</summary>
    public virtual void GetTravelButtonDecoSprite(Action<Sprite?> callback) =>
        callback(IsTravelOpening() ? AtOnce(Data.CurrentTravelData, Data.CurrentTravelData?.HomeButtonDeco) : null);

    public virtual void GetCurrentTravelThemeLogoSpriteAsync(Action<Sprite?> callback) =>
        ByAddress(LoadedCurrentSeason, LoadedCurrentSeason?.MainLogo, callback);

    public virtual void GetTravelStartPanelBackSprite(string travelId, Action<Sprite?> complete) =>
        SeasonSprite(travelId, s => s.StartPanelBG, complete);

    public virtual void GetTravelMapPanelBackSprite(string travelId, Action<Sprite?> complete) =>
        SeasonSprite(travelId, s => s.TravelMapBG, complete);

    public virtual void GetTravelMapPanelPinSprite(string travelId, Action<Sprite?> complete) =>
        SeasonSprite(travelId, s => s.PinImg, complete);

    private void SeasonSprite(string travelId, Func<TravelData, string?> name, Action<Sprite?> complete)
    {
        var season = LoadedSeason(travelId);
        ByAddress(season, season is null ? null : name(season), complete);
    }

    /// <summary>The season's collect-tile picture of travel games, at once; none without a season or name.</summary>
    public virtual Sprite? GetTravelTileFaceSprite() => AtOnce(Data.CurrentTravelData, Data.CurrentTravelData?.TravelModeCollectTile);

    public virtual Sprite? GetStepCardFace(int step) =>
        Game.State.ResourceManager.GetSpriteFromSpriteAtlas(StepCardAtlas, "step" + step.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The travel theme's tile sprite number <paramref name="index"/>, clamped to the list; none without a theme.</summary>
    public virtual void GetCurrentTravelThemeBlockSpriteAsync(int index, Action<Sprite?> callback)
    {
        var names = LoadedCurrentSeason?.NormalModeTravelTiles;
        if (names is not { Count: > 0 }) callback(null);
        else ByAddress(LoadedCurrentSeason, names[Math.Clamp(index, 0, names.Count - 1)], callback);
    }

    /// <summary>The travel theme's face picture number <paramref name="index"/>, modulo the list; none without a theme.</summary>
    public virtual void GetCurrentTravelThemeBlockFaceSpriteAsync(int index, Action<Sprite?> callback)
    {
        var names = LoadedCurrentSeason?.NormalModeTravelFaceTiles;
        if (names is not { Count: > 0 }) callback(null);
        else ByAddress(LoadedCurrentSeason, names[Math.Abs(index % names.Count)], callback);
    }

    /// <summary>The translated title of a loaded season; empty when it is not loaded.</summary>
    public virtual string GetTravelTitle(string travelId)
    {
        if (Data.GetTravelData(travelId) is not { } season) return string.Empty;
        return LocalizationPackage.GetTranslation(season.Title) ?? string.Empty;
    }

    /// <summary>The current season's home-screen effect as configured (none when it names none); the default without a season.</summary>
    public virtual string? GetMainMenuEffName() =>
        Data.GetTravelData(CurTravelID) is { } season ? season.MainEffName : DefaultMainMenuEffName;
}
