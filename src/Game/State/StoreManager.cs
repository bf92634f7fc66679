using Game.Core.IO;

namespace Game.State;

/// <summary>
/// Loads the save document once at start-up and writes it whole on pause, quit and level end. The slot the flag
/// names is read first, unless the other slot carries a higher save counter. An unreadable slot is logged, moved
/// aside and the other slot read instead; only when no slot holds a store does a new one start. A slot this program
/// cannot read for a fault of its own (not of the text) stays in place, and nothing is written over it this run.
/// </summary>
public sealed partial class StoreManager
{
    public const string SaveName = "store";

    // The counter is the document's first member: {"SaveCounter":9223372036854775807, is 35 units.
    private const int CounterHeadLength = 64;

    private SaveFile? _saveFile;
    private StoreDataControl? _storeDataControl;
    private bool _writesHeld;

    /// <summary>Reads a document text; the tests hand in readers that fail.</summary>
    internal Func<string, StoreDataControl?> ReadDocument { get; init; } = StoreJson.Deserialize;

    /// <summary>True when a slot could not be read for a fault of the program: saving is off for this run.</summary>
    public bool WritesHeld => _writesHeld;

    /// <summary>The loaded store.</summary>
    public StoreDataControl StoreDataControl => _storeDataControl ?? throw new InvalidOperationException("The store is not loaded.");

    public SaveFile? SaveFile => _saveFile;

    /// <summary>Opens the slots, reads the store (or makes a new one), fills missing sections and converts old saves.</summary>
    public StoreDataControl Init()
    {
        _saveFile = new SaveFile(SaveName, StoreSettings.StoreKey);
        _storeDataControl = Load(_saveFile) ?? new StoreDataControl();
        _storeDataControl.Init();
        return _storeDataControl;
    }

    /// <summary>Refreshes the text-held sections and writes the document to the next slot. False when nothing was saved.</summary>
    public bool Save()
    {
        if (_saveFile is null || _storeDataControl is null) return false;
        if (_writesHeld)
        {
            StoreLog.Warning("Not saved: the save files this program could not read stay as they are");
            return false;
        }
        try
        {
            RefreshTextSections(_storeDataControl);
            _storeDataControl.SaveCounter++;
            var text = StoreJson.Serialize(_storeDataControl, out var nonFinite);
            if (nonFinite > 0) StoreLog.Warning(nonFinite + " NaN or infinite numbers in the store were saved as 0");
            return _saveFile.Save(text);
        }
        catch (Exception e)
        {
            // Pause and quit must go on whatever a section holds.
            StoreLog.Error("Save failed: " + e.Message);
            return false;
        }
    }

    private static void RefreshTextSections(StoreDataControl store)
    {
        var hub = GameModuleManager.Instance;
        if (hub?.TravelManager is { } travel) store.TravelStoreData.DataJson = travel.SerializeTourActivityData();
        RefreshRankingText(store, hub);
        store.DailyQuestStoreData.OnSave();
        store.TagQuestionnaireData.OnSave();
    }

    static partial void RefreshRankingText(StoreDataControl store, GameModuleManager? hub);

    private StoreDataControl? Load(SaveFile file)
    {
        var first = file.LastWrittenPath;
        var second = file.OtherPath;
        var firstCounter = PeekCounter(file, first);
        var secondCounter = PeekCounter(file, second);
        // The flag is stale after a failed flag write or with lost preferences. A slot without the counter (an older
        // build wrote it) leaves the flag to decide.
        if (firstCounter is { } a && secondCounter is { } b && b > a)
        {
            StoreLog.Warning("The slot flag names the older save; reading " + second + " (save " + b + ", not " + a + ")");
            (first, second) = (second, first);
        }
        var store = LoadInOrder(file, first, second);
        // Every later save then counts past both slots, whichever of them was read.
        if (store != null) store.SaveCounter = Math.Max(store.SaveCounter, Math.Max(firstCounter ?? 0, secondCounter ?? 0));
        return store;
    }

    private static long? PeekCounter(SaveFile file, string path)
    {
        try
        {
            return StoreJson.PeekSaveCounter(file.ReadSlotHead(path, CounterHeadLength));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The load reads the slot again, and sets it aside.
            return null;
        }
    }

    private StoreDataControl? LoadInOrder(SaveFile file, string first, string second)
    {
        var firstResult = TryRead(file, first, out var store);
        if (store != null)
        {
            // The next write goes to the other slot: clear it now if a write could never replace what is there.
            if (file.IsBlocked(second)) SetAside(file, second, "is not a readable file");
            file.KeepSlot(first);
            return store;
        }
        var secondResult = TryRead(file, second, out store);
        if (store != null)
        {
            // The first slot is unusable: set it aside, and write there next so the good slot stays as it is.
            if (firstResult == SlotResult.Empty) SetAside(file, first, "holds no store");
            file.KeepSlot(second);
            return store;
        }
        if (firstResult == SlotResult.Missing && secondResult == SlotResult.Missing) return null;
        StoreLog.Warning("No save slot holds a store; starting a new one");
        return null;
    }

    private enum SlotResult { Missing, Empty, Corrupt, Unread, Read }

    private SlotResult TryRead(SaveFile file, string path, out StoreDataControl? store)
    {
        store = null;
        string? text;
        try
        {
            text = file.ReadSlot(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder, a broken link or an unopenable file in a slot's place goes aside like a corrupt slot.
            SetAside(file, path, "could not be read (" + e.Message + ")");
            return SlotResult.Corrupt;
        }
        if (text is null) return SlotResult.Missing;
        if (string.IsNullOrWhiteSpace(text)) return SlotResult.Empty;
        try
        {
            store = ReadDocument(text);
            return store is null ? SlotResult.Empty : SlotResult.Read;
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException)
        {
            // The serializer's own set-up failed (a type it has no metadata for): the file may be whole, keep it.
            _writesHeld = true;
            StoreLog.Error("The save " + path + " could not be read by this program (" + e.GetType().Name + ": " + e.Message
                + "); left in place, and not written over this run");
            return SlotResult.Unread;
        }
        catch (Exception e) when (OutsideJson.IsReadFailure(e))
        {
            SetAside(file, path, "is not a store (" + e.Message + ")");
            return SlotResult.Corrupt;
        }
    }

    private static void SetAside(SaveFile file, string path, string why)
    {
        var aside = file.SetAside(path);
        StoreLog.Error("The save " + path + " " + why + (aside is null ? "; left in place" : "; moved aside as " + aside));
    }
}
