using System.Collections;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Assets;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// An older backdrop window: it loads the background object of the player's theme by key and places it under
/// its image. Nothing in the game opens it and nothing waits for its refresh event.
/// </summary>
[UIWindow]
public class UI_InGameBack : UI_WindowBase
{
    public const string RefreshCompleteEvent = "REFRESH_INGAME_BG_COMPLETE";
    public const string KeyFormat = "GameBg_{0:D2}";
    public const float TintSeconds = 3f;
    public static readonly Color Tint = new(0.7f, 0.7f, 0.7f, 1f);

    public Image? mBackgroundImgae_;
    public RectTransform? MatchItemEnterDropPos_;

    private SceneObject? _background;
    private string _curBgKey = string.Empty;
    private Routine? _loadRoutine;

    /// <summary>The key of the background object on screen; empty before the first load.</summary>
    public string CurrentKey => _curBgKey;

    public SceneObject? LoadedBackground => Exists(_background) ? _background : null;

    public override string GetWindowName() => nameof(UI_InGameBack);

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_InGameBack>(UILayers.Common);
        var image = UiBlocks.Panel("mBackgroundImgae_", window.Transform, Vector2.Zero, Color.White);
        image.RaycastTarget = false;
        UiBlocks.Fill(image.RectTransform!);
        window.mBackgroundImgae_ = image;
        var drop = SceneObject.CreateUI("MatchItemEnterDropPos_", window.Transform).RectTransform!;
        drop.AnchoredPosition = new Vector2(0, -400);
        window.MatchItemEnterDropPos_ = drop;
        return window.SceneObject;
    }

    public override void Init()
    {
        if (GameManager.Instance.CurrentMatchGameMode == GameManager.MatchGameMode.eNormal) RefreshBg(0);
        if (mBackgroundImgae_ == null) return;
        mBackgroundImgae_.Color = Color.White;
        mBackgroundImgae_.ColorTo(Tint, TintSeconds);
    }

    /// <summary>Loads the object of the theme's background unless it is already shown; the argument is not read.</summary>
    public void RefreshBg(int index)
    {
        var key = KeyOf(GameManager.Instance.ThemeBgIndex);
        if (key == _curBgKey) return;
        StopRoutine(_loadRoutine);
        _loadRoutine = StartRoutine(LoadBackground(key));
    }

    public static string KeyOf(int themeBgIndex) => string.Format(KeyFormat, themeBgIndex + 1);

    private IEnumerator LoadBackground(string key)
    {
        ObjectTemplate? template = null;
        var loader = AddressableManager.Instance;
        if (loader != null) yield return loader.LoadAssetAsync(key, loaded => template = loaded);
        EngineLog.Info("UI_InGameBack DoInit 2:" + (template?.Path ?? "null"));
        if (template != null)
        {
            if (Exists(_background)) DestroyImmediate(_background!);
            var parent = mBackgroundImgae_ != null && mBackgroundImgae_.Transform.Parent != null ? mBackgroundImgae_.Transform.Parent : Transform;
            _background = Instantiate(template, parent);
            _background.SetActive(true);
            parent.SceneObject.SetActive(true);
            _curBgKey = key;
            EngineLog.Info(string.Format("GameBack Pos : {0}-{1}", _background.Transform.Position, _background.Transform.LocalScale));
        }
        _loadRoutine = null;
        UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, RefreshCompleteEvent);
    }
}
