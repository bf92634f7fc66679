using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timeline;
using Engine.UI;
using Game.Board.Games;
using Game.BoardView;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Desktop;

/// <summary>
/// Stands in for the title page and the home page until they exist: a title, a few board tiles and a Play button
/// that starts the next normal game once start-up is done. It hides while a game is on screen and shows again when
/// the game is left. The pre-load scene's row opens it; Escape quits while it is on top. Delete it with its row
/// when the real title page arrives.
/// </summary>
[UIWindow]
public sealed class UI_PlaceholderTitle : UI_WindowBase
{
    private const string ThemeAtlas = "Atlas/BlockTheme/BlockTheme0";
    private const string EnterClip = "Anim/PlaceholderTitleEnter";
    private const float TileScale = 0.9f, PartMargin = 10, FaceW = 137, FaceH = 170, LayerX = 14, LayerY = 20, TilesTop = 420;
    private static readonly string[] _rowFaces = ["cardface_dots_5", "cardface_bamboo_1", "cardface_character_8", "cardface_dragon_red"];
    private const string TopFace = "cardface_wind_east";
    private static readonly Color _background = Color.FromBytes(0x1F, 0x4E, 0x3D);
    private static readonly Color _ivory = Color.FromBytes(0xF4, 0xEC, 0xD8);

    public UiText? Title;
    public UiText? Subtitle;
    public Button? StartButton;
    public UiText? StartLabel;
    public UiText? SceneLabel;
    public RectTransform? Tiles;

    public int Clicks { get; private set; }

    private readonly Action _showAgain;

    public UI_PlaceholderTitle() => _showAgain = ShowAgain;

    public override string GetWindowName() => nameof(UI_PlaceholderTitle);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_PlaceholderTitle>(UILayers.Common);
        var root = window.Transform;
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCallCustomFunction;
        ui.mCustomCallback.AddListener(_ =>
        {
            // Hidden under a game: the game's windows own the back key.
            if (window.SceneObject.ActiveInHierarchy) Application.Quit();
        });

        UiBlocks.Fill(UiBlocks.Panel("Background", root, Vector2.Zero, _background).RectTransform!);
        window.Title = Label(root, "Title", GameInfo.Title, 84, _ivory, 150, 120);
        window.Subtitle = Label(root, "Subtitle", "翡翠台 · 麻将配对 · <color=#E8B94A>2026</color>", 36, Color.FromBytes(0xBF, 0xD8, 0xC8), 260, 60);
        window.Tiles = UiBlocks.Stretch("Tiles", root);
        window.Tiles.SceneObject.AddComponent<CanvasGroup>();
        AddTiles(window.Tiles);
        window.StartButton = UiBlocks.Button("StartButton", root, Vector2.Zero, Color.FromBytes(0xE8, 0xB9, 0x4A),
            caption: "Play", fontSize: 48, captionColor: Color.FromBytes(0x3A, 0x24, 0x05));
        window.StartButton.PressedColor = Color.FromBytes(0xC9, 0x92, 0x2E);
        PlaceholderLayout.Place(window.StartButton.SceneObject.RectTransform!, 210, 930, 300, 110);
        window.StartLabel = window.StartButton.SceneObject.GetComponentInChildren<UiText>();
        window.SceneLabel = Label(root, "SceneName", GameStartup.FirstScene, 24, new Color(1, 1, 1, 0.5f), 1220, 40);
        ui.mEnterSceneTimelineAsset_ = EnterTimeline(window);
        return window.SceneObject;
    }

    // The title page chooses the language as it is made, before any text is shown.
    protected override void Awake() => LanguageManager.Initialize();

    public override void Init()
    {
        StartButton?.OnClick.AddListener(OnStartClicked);
        PlayWindows.HomePageShown += _showAgain;
    }

    protected override void OnDestroy()
    {
        PlayWindows.HomePageShown -= _showAgain;
        base.OnDestroy();
    }

    private void OnStartClicked()
    {
        Clicks++;
        if (PreLoadStartUp.Current is not { IsReady: true })
        {
            EngineLog.Info($"{GameStartup.FirstScene}: Play pressed before start-up finished.");
            return;
        }

        StepAside();
        GameModeLauncher.StartNormalModeGame(GameFromPage.Home);
    }

    /// <summary>Hides the page for a game; leaving the game for the home page shows it again.</summary>
    public void StepAside() => SceneObject.SetActive(false);

    private void ShowAgain()
    {
        if (Exists(this) && !SceneObject.ActiveSelf) SceneObject.SetActive(true);
    }

    // The clip file moves the title and fades the tiles in; the start button shows once they have arrived.
    private static TimelineAsset EnterTimeline(UI_PlaceholderTitle window)
    {
        var timeline = new TimelineAsset { Name = "PlaceholderTitleEnter" };
        var clip = Resources.Load<AnimationClip>(EnterClip);
        if (clip != null) timeline.CreateTrack<AnimationTrack>("Enter").CreateClip(clip);
        var button = timeline.CreateTrack<ActivationTrack>("StartButton");
        button.PostPlayback = ActivationTrack.PostPlaybackState.Active;
        button.CreateClip(null, 0.6, 0.2);
        var director = window.SceneObject.AddComponent<PlayableDirector>();
        director.SetGenericBinding(button, window.StartButton!.SceneObject);
        return timeline;
    }

    private static UiText Label(Transform parent, string name, string text, float size, Color color, float top, float height)
    {
        var label = UiBlocks.Label(name, parent, text, size, color, Vector2.Zero);
        label.RichText = true;
        PlaceholderLayout.Place(label.RectTransform!, 0, top, Screen.ReferenceWidth, height);
        return label;
    }

    // A row of four tiles and one a layer above the middle two; without the atlas, plain plates stand in.
    private static void AddTiles(RectTransform parent)
    {
        var atlas = Resources.Load<SpriteAtlas>(ThemeAtlas);
        var left = Screen.ReferenceWidth / 2f - 2 * FaceW * TileScale;
        for (var i = 0; i < _rowFaces.Length; i++) Part(parent, atlas, "block_shadow", left + i * FaceW * TileScale, TilesTop);
        for (var i = 0; i < _rowFaces.Length; i++) Tile(parent, atlas, _rowFaces[i], left + i * FaceW * TileScale, TilesTop);
        var topX = left + (1.5f * FaceW - LayerX) * TileScale;
        var topY = TilesTop - LayerY * TileScale;
        Part(parent, atlas, "block_shadow", topX, topY);
        Tile(parent, atlas, TopFace, topX, topY);
    }

    private static void Tile(RectTransform parent, SpriteAtlas? atlas, string face, float x, float y)
    {
        Part(parent, atlas, "block_front", x, y);
        var image = UiBlocks.Panel(face, parent, Vector2.Zero, atlas == null ? _ivory : Color.White, atlas?.GetSprite(face));
        image.RaycastTarget = false;
        PlaceholderLayout.Place(image.RectTransform!, x, y, FaceW * TileScale, FaceH * TileScale);
    }

    private static void Part(RectTransform parent, SpriteAtlas? atlas, string part, float faceX, float faceY)
    {
        var sprite = atlas?.GetSprite(part);
        if (sprite == null) return;
        var image = UiBlocks.Panel(part, parent, Vector2.Zero, Color.White, sprite);
        image.RaycastTarget = false;
        PlaceholderLayout.Place(image.RectTransform!, faceX - PartMargin * TileScale, faceY - PartMargin * TileScale,
            sprite.Width * TileScale, sprite.Height * TileScale);
    }
}
