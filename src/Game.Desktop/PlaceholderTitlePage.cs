using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Text;

namespace Game.Desktop;

/// <summary>A few board tiles, a title and a button that counts clicks, drawn with the immediate helper.</summary>
public sealed class PlaceholderTitlePage : Component, IRenderable
{
    private static readonly Color Background = Color.FromBytes(0x1F, 0x4E, 0x3D);
    private static readonly Color ButtonColor = Color.FromBytes(0xE8, 0xB9, 0x4A);
    private static readonly Color ButtonPressed = Color.FromBytes(0xC9, 0x92, 0x2E);
    /// <summary>
    /// Centred across the 720 width: (720 - 300) / 2 = 210. Both the hit test and the drawing use
    /// it, so they move together.
    /// </summary>
    private static readonly RectF ButtonRect = new(210, 930, 300, 110);
    private static readonly RectF TileRect = new(292, 420, 136, 170);
    private const float TileScale = 0.9f;
    /// <summary>
    /// Centres the row of four faces, each 137 wide, on x = 360: 360 - 2 * 137 * 0.9 = 113.4.
    /// </summary>
    private const float TilesLeft = 360 - 2 * 137 * TileScale;

    private readonly TextLayout _title = new(), _subtitle = new(), _label = new(), _scene = new();
    private Sprite? _tile;
    private PlaceholderTiles? _tiles;
    /// <summary>
    /// True from a press that began on the button until the next release, wherever that release
    /// happens.
    /// </summary>
    private bool _pressed;
    private string _labelText = "Start";

    public int Clicks { get; private set; }

    protected override void Awake()
    {
        var pipeline = RenderPipeline.Current;
        // With no pipeline there is nothing to hold a texture; both tile fields stay null, which
        // OnDestroy and Render's check of _tiles allow for.
        if (pipeline == null) return;
        var texture = pipeline.Textures.Create("placeholder_tile", PlaceholderTile.Width, PlaceholderTile.Height, PlaceholderTile.Pixels());
        _tile = new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), "placeholder_tile");
        pipeline.ClearColor = Background;
        _tiles = new PlaceholderTiles();
    }

    protected override void OnEnable() => RenderPipeline.Current?.Add(this);

    protected override void OnDisable() => RenderPipeline.Current?.Remove(this);

    /// <summary>
    /// The page created this texture itself in Awake, so it disposes it here; the atlas belongs to
    /// the resource system and is left alone.
    /// </summary>
    protected override void OnDestroy() => _tile?.Texture.Dispose();

    protected override void Update()
    {
        var input = InputState.Current;
        if (input == null) return;
        var p = input.Pointer;
        var inside = ButtonRect.Contains(p.Position);
        // Down is handled before Up, so a press and release reported in the same update still
        // count as a click.
        if (p.Down && inside) _pressed = true;
        if (p.Up)
        {
            // A click needs both ends on the button: sliding off before letting go cancels it, and
            // a press begun elsewhere never counts.
            if (_pressed && inside)
            {
                Clicks++;
                _labelText = $"Clicked {Clicks}";
                EngineLog.Info($"{PlaceholderPreLoad.SceneName}: button clicked ({Clicks}).");
            }
            _pressed = false;
        }
        if (input.BackPressed) Application.Quit();
    }

    public void Render(IRenderBackend b)
    {
        var title = new TextStyle { FontSize = 84, Color = Color.FromBytes(0xF4, 0xEC, 0xD8), Anchor = TextAnchor.MiddleCenter };
        Draw2D.Text(b, _title, GameInfo.Title, new RectF(0, 150, 720, 120), title);
        Draw2D.Text(b, _subtitle, "翡翠台 · 麻将配对 · <color=#E8B94A>2026</color>", new RectF(0, 260, 720, 60),
            title with { FontSize = 36, Color = Color.FromBytes(0xBF, 0xD8, 0xC8) });
        // The atlas tiles are drawn only if the atlas and its front plate were found; otherwise
        // the generated tile appears over a shadow offset by 14 pixels.
        if (_tiles is { IsLoaded: true }) _tiles.Render(b, new Vector2(TilesLeft, TileRect.Y), TileScale);
        else
        {
            Draw2D.Rect(b, new RectF(TileRect.X + 14, TileRect.Y + 14, TileRect.Width, TileRect.Height), new Color(0, 0, 0, 0.35f));
            Draw2D.Sprite(b, _tile, TileRect, Color.White);
        }
        Draw2D.Rect(b, ButtonRect, _pressed ? ButtonPressed : ButtonColor);
        Draw2D.Frame(b, ButtonRect, 4, Color.FromBytes(0x7A, 0x52, 0x12));
        Draw2D.Text(b, _label, _labelText, ButtonRect, title with { FontSize = 48, Color = Color.FromBytes(0x3A, 0x24, 0x05) });
        Draw2D.Text(b, _scene, PlaceholderPreLoad.SceneName, new RectF(0, 1220, 720, 40),
            title with { FontSize = 24, Color = new Color(1, 1, 1, 0.5f) });
    }
}
