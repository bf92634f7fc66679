using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.State;

namespace Game.Menus;

/// <summary>
/// Avatars, frames and theme icons of the ranking rows. Each picture is asked for once; later rows take it at once,
/// so a list scrolling through rows it has shown allocates nothing. A late answer lands on every image that still
/// wants that picture.
/// </summary>
public static class RankingIcons
{
    private enum Kind { Avatar, Frame, Theme }

    private static readonly Dictionary<(Kind, int), Sprite> _loaded = new();
    private static readonly Dictionary<Image, (Kind, int)> _wanted = new();
    private static readonly HashSet<(Kind, int)> _asked = new();
    private static EngineHost? _host;

    public static void Avatar(Image? image, int id) => Set(image, Kind.Avatar, id);

    public static void Frame(Image? image, int id) => Set(image, Kind.Frame, id);

    public static void Theme(Image? image, RankingType type) => Set(image, Kind.Theme, (int)type);

    private static void Set(Image? image, Kind kind, int id)
    {
        if (image == null) return;
        if (!ReferenceEquals(_host, EngineHost.Current))
        {
            _loaded.Clear();
            _wanted.Clear();
            _asked.Clear();
            _host = EngineHost.Current;
        }
        var key = (kind, id);
        if (_loaded.TryGetValue(key, out var sprite))
        {
            _wanted.Remove(image);
            Show(image, sprite);
            return;
        }
        _wanted[image] = key;
        // Asked once: a picture that never comes is not asked for again by every row that scrolls in.
        if (_asked.Add(key)) Ask(key);
    }

    // Apart from Set: the answer's closure would otherwise be made on every call, loaded or not.
    private static void Ask((Kind Kind, int Id) key)
    {
        var (kind, id) = key;
        Action<object> arrived = o =>
        {
            if (o is not Sprite s) return;
            _loaded[key] = s;
            foreach (var (wanting, want) in _wanted)
                if (want == key && EngineObject.Exists(wanting)) Show(wanting, s);
        };
        switch (kind)
        {
            case Kind.Avatar: PlayerDataManager.Instance.GetAvatarIconAsync(id, arrived); break;
            case Kind.Frame: PlayerDataManager.Instance.GetFrameIconAsync(id, arrived); break;
            default: RankingManager.Instance.GetRankingIconAsyncByType((RankingType)id, arrived); break;
        }
    }

    // The templates leave a picture clear until its sprite comes, so nothing stands in while it loads.
    private static void Show(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.Color = Color.White;
    }
}
