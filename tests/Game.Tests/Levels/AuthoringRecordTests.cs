/*
 * Checks the default values of new level records, then follows one item through adding, changing
 * and clearing its extension. The item announces each edit through RuntimeEditorMessageBridge, and
 * listeners registered there note the message and whether the extension existed at that moment.
 */
using Game.Core.Messaging;
using Game.Levels.Authoring;

namespace Game.Tests.Levels;

/// <summary>The level authoring records: a new level's defaults and the item edits the authoring tools hear of.</summary>
public sealed class AuthoringRecordTests : IDisposable
{
    /// <summary>
    /// Callbacks are registered statically and outlive the test, so they are removed here to keep
    /// them from hearing edits made by other tests.
    /// </summary>
    public void Dispose() => RuntimeEditorMessageBridge.UnRegisterAllMessageCallback();

    [Fact]
    public void ANewLevel_HasOneDefaultStrategyGroup_WithItsDefaults()
    {
        var specific = Assert.Single(new MatchLevelConfig().mLevelSpecificConfigList);
        Assert.Equal("通用策略", specific.mLevelStrategyConfig.GetHintInfo());
        Assert.Equal("未指定策略", new MatchStrategyConfigBase().GetHintInfo());
        var group = Assert.Single(specific.mGroupsConfigList);
        Assert.Equal((0.5f, 0.5f, 1, 5, 7, 0.6f), (group.mDifficultFactor_Layout, group.mDifficultFactor_DelaySetFace,
            group.mSaveLayoutAliveMinV, group.mSaveLayoutAliveMaxV, group.mMaxColumnCount, group.mFirstLoadDoubleMatchPrecent));
        group.mMaxUseItemType = 9;
        Assert.Equal(9, group.GetMaxUseItemType());
        Assert.Equal(0.6f, new MatchGroupParams().mFirstLoadDoubleMatchPrecent);
    }

    [Fact]
    public void ItemEdits_AnnounceTheItem_AndAClearIsHeardWhileTheExtensionIsStillThere()
    {
        var item = new MatchItemConfig();
        var heard = new List<(string Message, bool HasExtension)>();
        // Builds a listener that knows its own message name. It looks at the item during the call,
        // which is what reveals whether the message came before or after the change.
        Func<object?[]?, object?> Listen(string message) => args =>
        {
            Assert.Same(item, Assert.Single(args!));
            heard.Add((message, item.mExtendConfig != null));
            return null;
        };
        RuntimeEditorMessageBridge.RegisterMessageCallback(MatchItemConfig.ChangeExtendMessage, Listen("change"));
        RuntimeEditorMessageBridge.RegisterMessageCallback(MatchItemConfig.ClearExtendMessage, Listen("clear"));

        item.AddMatchItemExtendConfig_Overlap();
        var overlap = Assert.IsType<MatchItemExtendConfig_OverlapTop>(item.mExtendConfig);
        Assert.Equal((ExtendType.eOverlapTop, OverlapDirection.eLeft, 5, 0.2f), (overlap.mType, overlap.mOverlapDirection, overlap.mOverlapCount, overlap.mOverlapSizePercent));
        item.ValueChanged();
        item.ClearMatchItemExtendConfig();

        Assert.Null(item.mExtendConfig);
        // The order is part of the rule: adding sets the extension before it announces, and
        // clearing announces before it sets null, so a tool can still read what is about to go.
        Assert.Equal([("change", true), ("change", true), ("clear", true)], heard);
    }
}
