/*
 * Checks that the app folder name holds no directory separator.
 */
namespace Game.Tests;

public class GameInfoTests
{
    [Fact]
    public void DataFolderName_HasNoPathSeparators() =>
        Assert.DoesNotContain(Path.DirectorySeparatorChar, GameInfo.AppFolderName);
}
