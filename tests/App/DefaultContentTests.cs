/*
 * Checks that DefaultContent, read in a build inside the source tree, is the repository's own
 * Assets folder.
 */
using Dustroad.App;

namespace Dustroad.Tests.App;

public sealed class DefaultContentTests
{
    [Fact]
    public void ABuildInTheSourceTreeReadsTheTreesOwnContent() =>
        Assert.Equal(Repository.PathOf("Assets"), GameComposition.DefaultContent);
}
