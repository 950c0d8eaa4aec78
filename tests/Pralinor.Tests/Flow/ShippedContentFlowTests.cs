/*
 * Reads the content folder through the class the flow uses and checks it against its own
 * configuration. Levels 1 to levelsCount must exist and the number after them must not; reading
 * that one throws a GameDataException that names the missing level.
 */
using Pralinor.Core;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Flow;

public sealed class ShippedContentFlowTests
{
    [Fact]
    public void The_shipped_content_gives_the_scenes_every_level_the_map_lists_and_no_other()
    {
        var content = new ContentFolderFlowContent(new ContentFolder(FileUtils.ContentRoot));
        var configuration = content.ReadConfiguration();

        // A count of zero would leave the range below empty and its check without meaning.
        Assert.True(configuration.levelsCount > 0);
        Assert.All(Enumerable.Range(1, configuration.levelsCount), number => Assert.True(content.LevelExists(number), "Levels/" + number));
        Assert.False(content.LevelExists(configuration.levelsCount + 1));
        Assert.Equal(1, content.ReadLevel(1).id);
        var missing = Assert.Throws<GameDataException>(() => content.ReadLevel(configuration.levelsCount + 1));
        Assert.Contains("Levels/" + (configuration.levelsCount + 1), missing.Message, StringComparison.Ordinal);
    }
}
