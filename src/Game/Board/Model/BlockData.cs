/*
 * Holds the state of one tile and the form in which it is saved. The current position, card and
 * face sit beside origin values, which a restart copies back. Coordinates are worked out from the
 * position id, and the special-card properties are views on one bit mask, so neither is saved
 * separately. Selection and the free flag are not saved either and have to be set again after
 * loading.
 */
using System.Text.Json.Serialization;

namespace Game.Board.Model;

/// <summary>One tile. Owned by its game's tile list; grids, commands and views hold references to it.</summary>
public sealed class BlockData
{
    // False until the free-tile pass runs, as for a tile read back from the save; the layout parser's tiles start free.
    private bool _isCanMove;
    /// <summary>
    /// Zero or less means no origin was recorded, and OriginCardId then answers with the current
    /// card.
    /// </summary>
    private int _originCardId;
    /// <summary>
    /// Starts at -1 because 0 counts as a recorded face; a default of 0 would switch off the
    /// fallback.
    /// </summary>
    private int _originResourceId = -1;
    private int _specialType;

    /// <summary>
    /// The JSON reader uses this constructor and then fills the properties, so a loaded tile is not
    /// free at first.
    /// </summary>
    public BlockData()
    {
    }

    /// <summary>
    /// Origin and current position start out equal, so a restart can bring the tile back after its
    /// position changes.
    /// </summary>
    public BlockData(int positionId, int cardId)
    {
        OriginPosition = positionId;
        PositionId = positionId;
        CardId = cardId;
        _isCanMove = true;
    }

    /// <summary>
    /// The whole mask is saved as one number under this name. The flag properties below are left
    /// out of the JSON because they can be read from it.
    /// </summary>
    [JsonPropertyName("sType")]
    public int SpecialType
    {
        get => _specialType;
        set => _specialType = value;
    }

    [JsonIgnore] public bool IsSelected { get; set; }

    [JsonPropertyName("OriginPosition")] public int OriginPosition { get; set; }
    [JsonPropertyName("PositionId")] public int PositionId { get; set; }
    [JsonPropertyName("CardId")] public int CardId { get; set; }
    [JsonPropertyName("ResourceId")] public int ResourceId { get; set; }
    [JsonPropertyName("MaterialId")] public int MaterialId { get; set; }
    [JsonPropertyName("NewResourceId")] public int NewResourceId { get; set; }
    [JsonPropertyName("IsMatch")] public bool IsMatch { get; set; }
    [JsonPropertyName("TaskType")] public LevelTaskType TaskType { get; set; }
    [JsonPropertyName("TransStep")] public int TransStep { get; set; }
    /// <summary>
    /// -1 means none. Since 0 already makes the tile a travel theme card, the default must stay
    /// negative.
    /// </summary>
    [JsonPropertyName("JourneyTarget")] public int JourneyTarget { get; set; } = -1;
    [JsonPropertyName("JourneyFace")] public int JourneyFace { get; set; } = -1;
    [JsonPropertyName("BackIndex")] public int BackIndex { get; set; }

    /// <summary>Saved as the value read returns, so a tile without a recorded origin saves its current face.</summary>
    [JsonPropertyName("OriginResourceId")]
    public int OriginResourceId
    {
        // Saving writes this result and loading passes it to the setter, so the fallback becomes
        // fixed: a tile with face 7 and no origin comes back with origin 7.
        get => _originResourceId >= 0 ? _originResourceId : ResourceId;
        set => _originResourceId = value;
    }

    [JsonPropertyName("OriginCardId")]
    public int OriginCardId
    {
        // The same happens here on a save and load: the current card becomes the stored origin. A
        // restart compares the two ids, so it changes nothing while they are equal.
        get => _originCardId > 0 ? _originCardId : CardId;
        set => _originCardId = value;
    }

    [JsonPropertyName("XLength")] public int XLength { get; set; } = 2;
    [JsonPropertyName("YLength")] public int YLength { get; set; } = 2;
    [JsonPropertyName("es")] public int ExtraScore { get; set; }
    [JsonPropertyName("oes")] public int OriginExtraScore { get; set; }

    /// <summary>The card id a level task recorded (0 or less = none), without the fallback of <see cref="OriginCardId"/>.</summary>
    [JsonIgnore] public int StoredOriginCardId => _originCardId;

    /// <summary>
    /// Computed from PositionId on each read, so moving a tile takes only a new position id.
    /// </summary>
    [JsonIgnore] public int X => PlayBoardDefine.GetX(PositionId);
    [JsonIgnore] public int Y => PlayBoardDefine.GetY(PositionId);
    [JsonIgnore] public int Z => PlayBoardDefine.GetZ(PositionId);

    /// <summary>The free flag, written by the light plugin's pass.</summary>
    [JsonIgnore]
    public bool CanMove
    {
        get => _isCanMove;
        set => _isCanMove = value;
    }

    /// <summary>
    /// This and the next four properties each test or change one flag of the shared mask, so a tile
    /// can carry several at once.
    /// </summary>
    [JsonIgnore]
    public bool IsAutoMatchCard
    {
        get => IsSpecialCardType(SpecialCardType.AutoMatch);
        set => SetSpecialCardType(SpecialCardType.AutoMatch, value);
    }

    [JsonIgnore]
    public bool IsRankTarget
    {
        get => IsSpecialCardType(SpecialCardType.GoldCollect);
        set => SetSpecialCardType(SpecialCardType.GoldCollect, value);
    }

    [JsonIgnore]
    public bool IsFireCard
    {
        get => IsSpecialCardType(SpecialCardType.Firecrackers);
        set => SetSpecialCardType(SpecialCardType.Firecrackers, value);
    }

    [JsonIgnore]
    public bool IsIceCard
    {
        get => IsSpecialCardType(SpecialCardType.IceCard);
        set => SetSpecialCardType(SpecialCardType.IceCard, value);
    }

    [JsonIgnore]
    public bool IsMagicCubeCard
    {
        get => IsSpecialCardType(SpecialCardType.MagicCube);
        set => SetSpecialCardType(SpecialCardType.MagicCube, value);
    }

    /// <summary>
    /// Flags that stop a tile from counting as normal. A travel theme is marked by JourneyTarget
    /// and not by a bit, so a themed tile can still be a normal card.
    /// </summary>
    private const int NotNormalBits = (int)(SpecialCardType.AutoMatch | SpecialCardType.GoldCollect
        | SpecialCardType.Firecrackers | SpecialCardType.IceCard | SpecialCardType.MagicCube);

    [JsonIgnore] public bool IsNormalCard => (_specialType & NotNormalBits) == 0;

    [JsonIgnore] public bool IsTravelThemeCard => JourneyTarget >= 0;

    /// <summary>
    /// True when at least one of the given flags is set; with a combined mask it does not require
    /// all of them.
    /// </summary>
    public bool IsSpecialCardType(SpecialCardType type) => (_specialType & (int)type) != 0;

    /// <summary>
    /// Leaves the other flags alone: with bits 1 and 4 set (mask 5), clearing 4 leaves 1. Several
    /// flags can be passed together, as the restart does to clear two at once.
    /// </summary>
    public void SetSpecialCardType(SpecialCardType type, bool value)
    {
        if (value) _specialType |= (int)type;
        else _specialType &= ~(int)type;
    }

    public bool CanOperate() => true;

    public bool IsUnlockType() => TaskType == LevelTaskType.UnlockTargetBlock;

    public bool IsUnlockJourneyType() => IsUnlockType();

    public bool IsBackTaskBlock() => TaskType == LevelTaskType.MatchBackBlock;

    public bool IsUpStepTaskBlock() => TaskType == LevelTaskType.MultiStepBlock;

    public override string ToString() => "Block(" + PositionId + ", card " + CardId + (IsMatch ? ", matched)" : ")");
}
