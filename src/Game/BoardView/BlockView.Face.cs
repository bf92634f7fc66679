/*
 * Decides how a board tile looks: size, face, shadow, back, pattern, step marker and overlays. The
 * update methods read the tile in _cellData, the level data and the theme id cached in
 * _selectTileId, and most return quietly when the tile or the target image is missing.
 * UpdateCardFace is the centre: it picks one kind of face, and hands journey faces to requests
 * whose callbacks draw later. The shadow is a separate object, so size, alpha and visibility are
 * passed on to it explicitly.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Board.Model;
using Game.Board.Utils;

namespace Game.BoardView;

public partial class BlockView
{
    public const float IceFaceAlpha = 0.88f;

    /// <summary>
    /// The shadow gets the tile's size and anchors so that the two line up, and starts hidden until
    /// SetActiveSafe shows it. With a null shadow object the tile is still sized and the current
    /// shadow view is kept.
    /// </summary>
    public void UpdateCardSize(SceneObject? shadowObj)
    {
        var size = new Vector2(PlayBoardDefine.GetBlockWidth() * 2f, PlayBoardDefine.GetBlockHeight() * 2f);
        AnchorTopLeft(Rect, size);
        if (shadowObj is null) return;
        _tileShadowView = shadowObj.GetComponent<TileShadowView>();
        var shadowRect = shadowObj.RectTransform;
        if (shadowRect is not null) AnchorTopLeft(shadowRect, size);
        shadowObj.SetActive(false);
    }

    private static void AnchorTopLeft(RectTransform rect, Vector2 size)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.SizeDelta = size;
    }

    public int GetThemeSelectId() => _themeManager?.GetSelectTilesId() ?? Game.State.ThemeManager.DefaultBlockTheme;

    /// <summary>
    /// The face, shadow and back methods use this cached id, so call it before redrawing them after
    /// a theme change. It redraws nothing itself.
    /// </summary>
    public void OnTilesChange() => _selectTileId = GetThemeSelectId();

    /// <summary>
    /// The first matching kind wins, in the order unlock, fire, rank, journey target, journey face,
    /// auto-match, then the plain theme face. Only the plain face reaches the ice and back-colour
    /// steps at the end. The reset at the top clears the scale, ice alpha and shine left by an
    /// earlier draw.
    /// </summary>
    public void UpdateCardFace()
    {
        if (faceView is null || _cellData is null) return;
        var tile = _cellData;
        faceView.Transform.LocalScale = Vector3.One;
        faceView.SetFaceAlpha(1f);
        faceView.SetShiny(false);
        // UpdateElf may hide the face object when it shows a marker. The other branch hides the
        // marker and must turn the face back on. The sprites are set below either way.
        if (tile.IsUpStepTaskBlock()) UpdateElf(null);
        else
        {
            tileStepView?.HideElfGo();
            faceView.SceneObject.SetActive(true);
        }

        if (tile.IsUnlockType())
        {
            faceView.SetSingleSprite(_travelManager?.GetTravelTileFaceSprite());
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
            // When the rank manager has neither sprite, the tile falls through to the later kinds
            // instead of going blank.
            if (icon is not null || front is not null)
            {
                faceView.SetSplitSprites(icon as Sprite, front as Sprite);
                faceView.SetShiny(true);
                return;
            }
        }
        // Zero is a valid journey target or face and only negative values mean none, unlike
        // MaterialId and BackIndex, where zero means none.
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
        DrawThemeFace(tile);
        // Background overrides are applied in order and the last one wins. A tile with MaterialId
        // 2, ice and BackIndex 1 gets the material front, then the ice background, then the
        // two-colour one, but keeps the ice alpha of 0.88.
        if (tile.MaterialId > 0 && _themeManager?.GetMaterialSpriteFront(tile.MaterialId) is { } materialFront)
            faceView.bgImage!.Sprite = materialFront;
        if (tile.IsIceCard)
        {
            if (faceView.bgImage is not null) faceView.bgImage.Sprite = _themeManager?.GetIceCardFaceBgSprite();
            faceView.SetFaceAlpha(IceFaceAlpha);
        }
        if (tile.BackIndex > 0 && faceView.bgImage is not null)
            faceView.bgImage.Sprite = _themeManager?.GetTwoColorBlurFaceBgSprite(tile.BackIndex);
    }

    /// <summary>
    /// Without a theme manager or level data both sprites are cleared, so no picture from a
    /// previous tile remains.
    /// </summary>
    private void DrawThemeFace(BlockData tile)
    {
        if (_themeManager is null || _levelPlayData is null)
        {
            faceView!.SetSplitSprites(null, null);
            return;
        }
        var (picture, background) = _themeManager.GetStrategyCardSprite(_levelPlayData, _selectTileId, tile.ResourceId);
        faceView!.SetSplitSprites(picture, background);
    }

    // The answer draws on whatever tile the view holds when it arrives.
    private void RequestJourneyTarget(BlockData tile)
    {
        if (_travelManager is null)
        {
            DrawThemeFace(tile);
            return;
        }
        _travelManager.GetTravelThemeTileSprite(tile.JourneyTarget, sprite =>
        {
            // The view may have lost its tile or face since the request, so both are checked again
            // here. A null sprite falls back to the theme face.
            if (_cellData is null || faceView is null) return;
            if (sprite is not null) faceView.SetSingleSprite(sprite);
            else DrawThemeFace(_cellData);
        });
    }

    /// <summary>
    /// Unlike a journey target, this face has a separate background, taken from the back strategy
    /// when there is level data and from the theme otherwise.
    /// </summary>
    private void RequestJourneyFace(BlockData tile)
    {
        if (_travelManager is null)
        {
            DrawThemeFace(tile);
            ApplyMaterialFront(tile);
            return;
        }
        _travelManager.GetTravelThemeFaceSprite(tile.JourneyFace, sprite =>
        {
            if (_cellData is null || faceView is null) return;
            if (sprite is not null)
            {
                var front = _levelPlayData is not null && BackStrategy is { } strategy
                    ? strategy.GetCardFrontSprite(_levelPlayData, _selectTileId)
                    : _themeManager?.GetCardBackFrontSprite(_selectTileId);
                faceView.SetSplitSprites(sprite, front);
            }
            else DrawThemeFace(_cellData);
            // Has to follow both branches, because each sets the background that the material
            // front replaces.
            ApplyMaterialFront(_cellData);
        });
    }

    private void ApplyMaterialFront(BlockData tile)
    {
        if (tile.MaterialId > 0 && faceView?.bgImage is not null && _themeManager?.GetMaterialSpriteFront(tile.MaterialId) is { } front)
            faceView.bgImage.Sprite = front;
    }

    public void UpdateCardShadow()
    {
        if (_cellData is null) return;
        var sprite = _cellData.IsIceCard ? _themeManager?.GetIceShadowSprite() : _themeManager?.GetCardShadowSprite(_selectTileId);
        if (shadowImg is not null) shadowImg.Sprite = sprite;
        _tileShadowView?.Init(sprite);
    }

    /// <summary>
    /// A missing sprite leaves the current back in place, whereas UpdateCardPattern hides the
    /// pattern in that case.
    /// </summary>
    public void UpdateCardBack()
    {
        if (backImg is null || _cellData is null || _levelPlayData is null) return;
        var sprite = BackStrategy?.GetCardBackSprite(_levelPlayData, _cellData, _selectTileId);
        if (sprite is not null) backImg.Sprite = sprite;
    }

    /// <summary>
    /// Tiles with a material never show a pattern. For others the image is visible exactly when the
    /// strategy gives a sprite.
    /// </summary>
    public void UpdateCardPattern()
    {
        if (backPatternImg is null || _cellData is null) return;
        if (_cellData.MaterialId > 0)
        {
            backPatternImg.SceneObject.SetActive(false);
            return;
        }
        var sprite = _levelPlayData is not null ? BackStrategy?.GetCardPatternSprite(_levelPlayData) : null;
        if (sprite is not null) backPatternImg.Sprite = sprite;
        backPatternImg.SceneObject.SetActive(sprite is not null);
    }

    /// <summary>
    /// Marker and face exclude each other: the face is hidden when the step view reports the marker
    /// as shown, and shown otherwise. Without a step view nothing changes, the shadow included.
    /// </summary>
    public void UpdateElf(Action? action)
    {
        if (_cellData is null || tileStepView is null) return;
        var shown = tileStepView.UpdateElf(_cellData, action);
        UpdateCardShadow();
        faceView?.SceneObject.SetActive(!shown);
    }

    public void UpdateQuestionMark()
    {
        if (tileQuestionView is null) return;
        // A view without a tile counts as not being a magic cube, so the mark is hidden.
        var show = _cellData?.IsMagicCubeCard ?? false;
        tileQuestionView.SceneObject.SetActive(show);
        if (show) tileQuestionView.PlayLoopAnim();
    }

    public void UpdateJourneyTargetImgActive(BlockData cellData, bool isShow)
    {
        if (journeyTargetImg is null) return;
        if (!isShow) journeyTargetImg.SceneObject.SetActive(false);
        journeyTargetImg.SceneObject.SetActive(cellData.TaskType is LevelTaskType.MatchTargetBlock or LevelTaskType.MatchTargetBlockGroup);
    }

    public void UpdateDebugInfo()
    {
        if (positionText is null || _cellData is null) return;
        positionText.text = _cellData.PositionId.ToString();
    }

    public void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
        _tileShadowView?.SetAlpha(alpha);
    }

    /// <summary>
    /// Tile and shadow are compared separately because they can differ: UpdateCardSize hides the
    /// shadow of a tile that may be active, and a call with true then switches on just the shadow.
    /// </summary>
    public void SetActiveSafe(bool isActive)
    {
        if (SceneObject.ActiveSelf != isActive) SceneObject.SetActive(isActive);
        var shadow = _tileShadowView?.SceneObject;
        if (shadow is not null && shadow.ActiveSelf != isActive) shadow.SetActive(isActive);
    }

    /// <summary>
    /// Gives the picture and background as the pair that BlockMatchView.Init accepts, or two nulls
    /// when there is no face view.
    /// </summary>
    public (Sprite? Picture, Sprite? Background) GetCardFace() => faceView?.GetCardSprite() ?? (null, null);
}
