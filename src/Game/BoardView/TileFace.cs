/*
 * Chooses the sprites of one tile view and writes them into the view's parts, reading the tile
 * afresh from the view on each draw. Init must come first: it supplies the managers, the level
 * data and the theme id that the update methods rely on. UpdateCardFace picks the face by a fixed
 * order of tile kinds, and journey faces arrive later through a callback. Shadow, back, pattern
 * and question mark have their own update methods, which the owner calls separately, though
 * UpdateElf also refreshes the shadow.
 */
using ResourceManager = Game.State.ResourceManager;
using Engine.Rendering;
using Game.Board.Model;
using Game.Board.Utils;
using Game.Levels;
using Game.State;
using Game.Strategies;
using Game.Travel;

namespace Game.BoardView;

/// <summary>
/// What a tile view draws: its face from the tile and the chosen theme, its shadow sprites, its back and pattern from
/// the tile-back strategy, the step decoration, the question mark and the target marker.
/// </summary>
public sealed class TileFace
{
    public const float IceFaceAlpha = 0.88f;

    private readonly BlockView _view;
    private LevelPlayData? _levelPlayData;
    /// <summary>
    /// A cached copy of the theme choice. After a theme change OnTilesChange must refresh it before
    /// the update methods run, since it redraws nothing itself.
    /// </summary>
    private int _selectTileId = ThemeManager.DefaultBlockTheme;
    private ThemeManager? _themeManager;
    private GoldCollectRankManager? _rankManager;
    private TravelManager? _travelManager;
    private StrategyManager? _strategyManager;

    public TileFace(BlockView view) => _view = view;

    private IBlockBackStrategy? BackStrategy => _strategyManager?.BlockBackStrategy;

    private TileView? FaceView => _view.faceView;

    /// <summary>
    /// A null hub is allowed: the managers stay null and the drawing code falls back or leaves its
    /// part empty.
    /// </summary>
    public void Init(GameModuleManager? hub, LevelPlayData levelPlayData)
    {
        _themeManager = hub?.ThemeManager;
        _rankManager = hub?.CollectRankManager;
        _travelManager = hub?.TravelManager;
        _strategyManager = hub?.StrategyManager;
        // Reads _themeManager, so it must follow that assignment.
        _selectTileId = GetThemeSelectId();
        _levelPlayData = levelPlayData;
    }

    public void UnInit()
    {
        FaceView?.SetInvertStatus(false);
        _view.tileStepView?.HideElfGo();
    }

    public int GetThemeSelectId() => _themeManager?.GetSelectTilesId() ?? ThemeManager.DefaultBlockTheme;

    public void OnTilesChange() => _selectTileId = GetThemeSelectId();

    /// <summary>
    /// The first matching kind wins: unlock, fire, rank target, journey target, journey face,
    /// auto-match, then the plain theme face. A tile with both IsFireCard and JourneyTarget 0 is
    /// drawn as a fire card. Only a plain face goes on to the ice and two-color backgrounds.
    /// </summary>
    public void UpdateCardFace()
    {
        var faceView = FaceView;
        if (faceView is null || _view.GetData() is not { } tile) return;
        // A view shows different tiles in turn, so scale, alpha and shine are reset before any
        // early return. Otherwise a tile drawn after an ice card would keep its 0.88 alpha.
        faceView.Transform.LocalScale = System.Numerics.Vector3.One;
        faceView.SetFaceAlpha(1f);
        faceView.SetShiny(false);
        // For a step task tile the decoration decides whether the face object is visible. The face
        // sprites are still set below, even while it is hidden.
        if (tile.IsUpStepTaskBlock()) UpdateElf(null);
        else
        {
            _view.tileStepView?.HideElfGo();
            faceView.SceneObject.SetActive(true);
        }

        if (tile.IsUnlockType())
        {
            // Without a season's collect-tile picture the tile shows the lock its task panel shows, never a blank plate.
            if (_travelManager?.GetTravelTileFaceSprite() is { } travelFace) faceView.SetSingleSprite(travelFace);
            else
                faceView.SetSplitSprites(ResourceManager.GetSpriteFromSpriteAtlas(BlockViewTemplate.CommonAtlas, LevelTargetInfoView.UnlockPicture),
                    _themeManager?.GetTileSprite(_selectTileId, "block_front") ?? ThemeManager.GetChosenTileSprite("block_front"));
            return;
        }
        if (tile.IsFireCard)
        {
            faceView.SetSingleSprite(FireWorksCardUtils.GetAutoMergeCardSprite());
            return;
        }
        if (tile.IsRankTarget && _rankManager is not null)
        {
            var (icon, front) = _rankManager.GetRankCollectCardSprite();
            // One sprite of the pair is enough. With neither, the tile falls through to the
            // journey checks and may end as a plain theme face.
            if (icon is not null || front is not null)
            {
                faceView.SetSplitSprites(icon as Sprite, front as Sprite);
                faceView.SetShiny(true);
                return;
            }
        }
        // Zero is a valid target here; a negative value means the tile has none. JourneyFace below
        // follows the same rule.
        if (tile.JourneyTarget >= 0)
        {
            RequestJourneyTarget(tile);
            return;
        }
        if (tile.JourneyFace >= 0)
        {
            RequestJourneyFace(tile);
            return;
        }
        if (tile.IsAutoMatchCard)
        {
            faceView.SetSingleSprite(AutoMatchCardUtils.GetAutoMergeCardSprite());
            return;
        }
        // The order matters because each later step may overwrite the background: theme, then
        // material, then ice, then two-color. An ice tile with BackIndex 1 therefore keeps the ice
        // alpha but ends with the two-color background.
        DrawThemeFace(tile);
        ApplyMaterialFront(tile);
        if (tile.IsIceCard)
        {
            if (faceView.bgImage is not null) faceView.bgImage.Sprite = _themeManager?.GetIceCardFaceBgSprite();
            faceView.SetFaceAlpha(IceFaceAlpha);
        }
        if (tile.BackIndex > 0 && faceView.bgImage is not null)
            faceView.bgImage.Sprite = _themeManager?.GetTwoColorBlurFaceBgSprite(tile.BackIndex);
    }

    private void DrawThemeFace(BlockData tile)
    {
        // Without a theme manager or level data the face is cleared, so the picture of an earlier
        // tile can't remain.
        if (_themeManager is null || _levelPlayData is null)
        {
            FaceView!.SetSplitSprites(null, null);
            return;
        }
        var (picture, background) = _themeManager.GetStrategyCardSprite(_levelPlayData, _selectTileId, tile.ResourceId);
        FaceView!.SetSplitSprites(picture, background);
    }

    // The answer draws on whatever tile the view holds when it arrives.
    private void RequestJourneyTarget(BlockData tile)
    {
        if (_travelManager is null)
        {
            DrawThemeFace(tile);
            return;
        }
        _travelManager.GetCurrentTravelThemeBlockSpriteAsync(tile.JourneyTarget, sprite =>
        {
            // The view may have lost its tile or face by the time the answer comes; then nothing
            // is drawn.
            if (_view.GetData() is not { } held || FaceView is not { } faceView) return;
            if (sprite is not null) faceView.SetSingleSprite(sprite);
            else DrawThemeFace(held);
        });
    }

    private void RequestJourneyFace(BlockData tile)
    {
        if (_travelManager is null)
        {
            DrawThemeFace(tile);
            ApplyMaterialFront(tile);
            return;
        }
        _travelManager.GetCurrentTravelThemeBlockFaceSpriteAsync(tile.JourneyFace, sprite =>
        {
            if (_view.GetData() is not { } held || FaceView is not { } faceView) return;
            if (sprite is not null)
            {
                // The tile-back strategy supplies the front when it and the level data are
                // present; otherwise the theme manager does.
                var front = _levelPlayData is not null && BackStrategy is { } strategy
                    ? strategy.GetCardFrontSprite(_levelPlayData, _selectTileId)
                    : _themeManager?.GetCardBackFrontSprite(_selectTileId);
                faceView.SetSplitSprites(sprite, front);
            }
            else DrawThemeFace(held);
            // Both branches above replace the background, so the material front has to be applied
            // after them.
            ApplyMaterialFront(held);
        });
    }

    private void ApplyMaterialFront(BlockData tile)
    {
        // MaterialId 0 means no material. When the material has no front sprite, the background
        // already drawn stays.
        if (tile.MaterialId > 0 && FaceView?.bgImage is { } background && _themeManager?.GetMaterialSpriteFront(tile.MaterialId) is { } front)
            background.Sprite = front;
    }

    public void UpdateCardShadow()
    {
        if (_view.GetData() is not { } tile) return;
        // The tile's own shadow image and its separate layer shadow get the same sprite, so they
        // match whichever of them is shown.
        var sprite = tile.IsIceCard ? _themeManager?.GetIceShadowSprite() : _themeManager?.GetCardShadowSprite(_selectTileId);
        if (_view.shadowImg is not null) _view.shadowImg.Sprite = sprite;
        _view.ShadowView?.Init(sprite);
    }

    public void UpdateCardBack()
    {
        var backImg = _view.backImg;
        if (backImg is null || _view.GetData() is not { } tile || _levelPlayData is null) return;
        var sprite = BackStrategy?.GetCardBackSprite(_levelPlayData, tile, _selectTileId);
        // A missing back sprite leaves the previous one in place, whereas UpdateCardPattern hides
        // its image when it has no sprite.
        if (sprite is not null) backImg.Sprite = sprite;
    }

    public void UpdateCardPattern()
    {
        var pattern = _view.backPatternImg;
        if (pattern is null || _view.GetData() is not { } tile) return;
        // A tile with a material shows no back pattern, whatever the strategy offers.
        if (tile.MaterialId > 0)
        {
            pattern.SceneObject.SetActive(false);
            return;
        }
        var sprite = _levelPlayData is not null ? BackStrategy?.GetCardPatternSprite(_levelPlayData) : null;
        if (sprite is not null) pattern.Sprite = sprite;
        pattern.SceneObject.SetActive(sprite is not null);
    }

    /// <summary>
    /// Face and decoration exclude each other: the step part reports whether it is showing, and the
    /// face object gets the opposite state. With no tile or no step part nothing changes, and the
    /// action is not passed on.
    /// </summary>
    public void UpdateElf(Action? action)
    {
        if (_view.GetData() is not { } tile || _view.StepPart is not { } step) return;
        var shown = step.UpdateElf(tile, action);
        UpdateCardShadow();
        FaceView?.SceneObject.SetActive(!shown);
    }

    public void UpdateQuestionMark()
    {
        var question = _view.tileQuestionView;
        if (question is null) return;
        // A view without a tile counts as not being a magic cube card, so its mark is hidden.
        var show = _view.GetData()?.IsMagicCubeCard ?? false;
        question.SceneObject.SetActive(show);
        if (show) question.PlayLoopAnim();
    }

    public void UpdateJourneyTargetImgActive(BlockData cellData, bool isShow)
    {
        var marker = _view.journeyTargetImg;
        if (marker is null) return;
        if (!isShow) marker.SceneObject.SetActive(false);
        marker.SceneObject.SetActive(cellData.TaskType is LevelTaskType.MatchTargetBlock or LevelTaskType.MatchTargetBlockGroup);
    }

    public void UpdateDebugInfo()
    {
        if (_view.positionText is null || _view.GetData() is not { } tile) return;
        _view.positionText.text = tile.PositionId.ToString();
    }

    public (Sprite? Picture, Sprite? Background) GetCardFace() => FaceView?.GetCardSprite() ?? (null, null);
}
